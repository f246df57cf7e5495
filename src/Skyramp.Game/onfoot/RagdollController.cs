using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>On the animated model: its bones follow the animation as kinematic triggers until the character dies, then fall as a ragdoll.</summary>
public sealed partial class RagdollController : Behaviour
{
    public bool isAlive = true;

    /// <summary>The pelvis bone; the camera follows it once the ragdoll is on.</summary>
    public Transform? Hips;

    public IBloodEffect? myBlood;

    public List<MeshRenderer> allM = new();

    public List<RigidBody> allR = new();

    public List<Collider> allC = new();

    public Character? character;

    /// <summary>Bones become kinematic triggers that follow the animation.</summary>
    public void DisableRagdoll()
    {
    }

    /// <summary>Once per character: the model falls as a ragdoll with the character's momentum.</summary>
    public void EnableRagdoll()
    {
    }
}

using Skyramp.Platform.Animation;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>On the animated model: copies the body, or moves by the animation's root motion during an interaction.</summary>
public sealed partial class AnimatorMovement : Behaviour
{
    public Character? character;

    public RigidBody? physicsRigidbody;

    public Transform? physicsTransform;

    public Animator? animator;
}

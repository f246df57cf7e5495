using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>On the animated model: its bones follow the animation as kinematic triggers until the character dies, then fall as a ragdoll.</summary>
public sealed partial class RagdollController : Behaviour
{
    /// <summary>Of the car's velocity, what a driver killed inside keeps.</summary>
    public const float CarVelocityKept = 0.75f;

    /// <summary>A driver killed inside the car is thrown up at this speed, m/s.</summary>
    public const float ThrowUp = 5f;

    /// <summary>…and to one side of the world's x axis at this speed, m/s.</summary>
    public const float ThrowSide = 1.4f;

    public bool isAlive = true;

    /// <summary>The pelvis bone; the camera follows it once the ragdoll is on.</summary>
    public Transform? Hips;

    public IBloodEffect? myBlood;

    public List<MeshRenderer> allM = new();

    public List<RigidBody> allR = new();

    public List<Collider> allC = new();

    public Character? character;

    /// <summary>
    /// Bones become kinematic triggers that follow the animation. A collider that rides on the body
    /// of a bone above it (a hand's, a foot's) is off meanwhile: it turns on that body with the
    /// animation, which would make the body's shapes again every frame for a trigger nobody reads.
    /// </summary>
    public void DisableRagdoll()
    {
        foreach (var body in allR)
        {
            body.IsKinematic = true;
        }

        foreach (var collider in allC)
        {
            collider.IsTrigger = true;
            collider.Enabled = collider.GetBehaviour<RigidBody>() != null;
        }
    }

    /// <summary>Once per character: the model falls as a ragdoll with the character's momentum.</summary>
    public void EnableRagdoll()
    {
        if (!isAlive)
        {
            return;
        }

        isAlive = false;

        // The dead body falls through the car it was thrown out of.
        PhysicsLayers.SetCollision(GameLayers.Character, GameLayers.PlayerCar, false);
        character?.originalParent?.SetParent(null);
        RemoveWalkingParts(out var bodyVelocity);
        var velocity = LaunchVelocity(bodyVelocity);
        foreach (var body in allR)
        {
            body.IsKinematic = false;
            body.Velocity = velocity;
            body.ContinuousCollision = true;
        }

        foreach (var collider in allC)
        {
            collider.IsTrigger = false;
            collider.Enabled = true;
        }

        Config.MyBlood?.GoDeath();
        FollowWithCamera();
    }

    protected override void OnCreate()
    {
        allR.AddRange(SceneObject.GetBehavioursInChildren<RigidBody>());
        allC.AddRange(SceneObject.GetBehavioursInChildren<Collider>());
        allM.AddRange(SceneObject.GetBehavioursInChildren<MeshRenderer>());
        if (Hips == null)
        {
            Log.Warning($"{Name}: the ragdoll has no hips bone; the camera will have nothing to follow when it falls.");
        }

        DisableRagdoll();
    }

    /// <summary>
    /// Takes the animation and the walking body away for good, reading the body's velocity before
    /// its rigid body goes.
    /// </summary>
    private void RemoveWalkingParts(out Vector3 bodyVelocity)
    {
        Remove(GetBehaviour<Animator>());
        Remove(GetBehaviour<AnimatorMovement>());
        var body = character?.body;
        Remove(character);
        Remove(character?.myCharSteer ?? body?.GetBehaviour<CharacterSteer>());
        Remove(body?.GetBehaviour<Collider>());
        bodyVelocity = body?.Velocity ?? Vector3.Zero;
        Remove(body);
        Remove(GetBehaviour<IKController>());
    }

    /// <summary>On foot the body's own velocity; inside the car, part of the car's and a throw up and to a random side.</summary>
    private static Vector3 LaunchVelocity(Vector3 bodyVelocity)
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Car)
        {
            return bodyVelocity;
        }

        var car = Config.MyPlayer?.thisRigidbody?.Velocity ?? Vector3.Zero;
        var side = GameRandom.Range(0, 2) == 0 ? -1f : 1f;
        return (car * CarVelocityKept) + (Vector3.UnitY * ThrowUp) + (-Vector3.UnitX * side * ThrowSide);
    }

    private void FollowWithCamera()
    {
        var camera = Config.cameraMove;
        if (camera == null)
        {
            Log.Warning($"{Name}: no chase camera to follow the ragdoll; control stays with {Config.PlayerControl}.");
            return;
        }

        // The focus switch reads the hips as its new target.
        camera.RagdollHips = Hips;
        camera.ChangeControlFocus(Config.PlayerControlEnum.Ragdoll, false);
    }

    private static void Remove(Behaviour? behaviour) => behaviour?.SceneObject.RemoveBehaviour(behaviour);
}

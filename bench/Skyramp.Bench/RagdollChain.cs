/*
 * Gives a physics benchmark a jointed chain of bodies that keeps moving. Build lays out the ramp,
 * floor and bones and fills the bone list in chain order; OnPhysicsStep then counts steps and
 * periodically returns the bones to their starting pose. Both take that pose from BonePosition and
 * Tumble, so the joints line up again at each restart.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// A ragdoll-sized chain beside the road: 11 bones of 4 kg joined end to end by 10 cone-twist
/// joints, tumbling down a steep static ramp onto a floor, and put back at the top every 3 s so it
/// never comes to rest (a resting chain would sleep and cost nothing).
/// </summary>
internal sealed class RagdollChain : Behaviour
{
    private const int Bones = 11;
    private const float BoneLength = 0.3f;
    private const float Gap = 0.02f;
    private const int StepsPerRun = 150;

    private static readonly Vector3 Top = new(40f, 9f, 2f);
    private static readonly Quaternion Tumble = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f);

    private readonly List<RigidBody> _bones = new();
    private int _steps;

    /// <summary>
    /// One awake bone faster than 0.5 is enough, and an empty list gives false. A reset zeroes the
    /// speeds, so this can read false just after one.
    /// </summary>
    public bool IsTumbling => _bones.Exists(b => !b.IsSleeping && b.Velocity.Length() > 0.5f);

    public static RagdollChain Build(Engine engine)
    {
        // A 30° slope falling towards −Z, then a floor.
        var ramp = new SceneObject("ragdoll ramp", engine);
        ramp.Transform.Position = new Vector3(40f, 4f, -3f);
        // The negative turn about X raises the +Z end: the box's centre line runs from y = 8 near
        // z = 3.9 down to y = 0 near z = -9.9, level with the floor's top.
        ramp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 6f);
        ramp.AddBehaviour(new BoxCollider { Size = new Vector3(6f, 0.5f, 16f) });
        var floor = new SceneObject("ragdoll floor", engine);
        floor.Transform.Position = new Vector3(40f, -0.5f, -20f);
        floor.AddBehaviour(new BoxCollider { Size = new Vector3(20f, 1f, 30f) });

        var chain = new SceneObject("ragdoll", engine).AddBehaviour(new RagdollChain());
        RigidBody? previous = null;
        for (var i = 0; i < Bones; i++)
        {
            var bone = new SceneObject("bone " + i, engine);
            bone.Transform.Position = BonePosition(i);
            bone.Transform.LocalRotation = Tumble;
            var body = bone.AddBehaviour(new RigidBody { Mass = 4f });
            bone.AddBehaviour(new BoxCollider { Size = new Vector3(BoneLength, 0.15f, 0.15f) });
            if (previous != null)
            {
                // The anchor lies 0.16 back along the bone's own X, half the 0.32 spacing, which
                // is the middle of the 0.02 gap to the previous bone.
                bone.AddBehaviour(new ConeTwistJoint
                {
                    ConnectedBody = previous,
                    Anchor = new Vector3(-(BoneLength + Gap) / 2f, 0f, 0f),
                    Axis = Vector3.UnitX,
                    Swing1Limit = 40f,
                    Swing2Limit = 25f,
                    TwistLimits = new JointLimits(-20f, 20f),
                });
            }

            chain._bones.Add(body);
            previous = body;
        }

        return chain;
    }

    protected internal override void OnPhysicsStep()
    {
        if (++_steps < StepsPerRun)
        {
            return;
        }

        _steps = 0;
        // The whole chain moves in one step, since moving only part of it would pull the joints
        // apart. Speeds are cleared so that the last fall does not carry into the new run.
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            bone.Position = BonePosition(i);
            bone.Rotation = Tumble;
            bone.Velocity = Vector3.Zero;
            bone.AngularVelocity = Vector3.Zero;
        }
    }

    private static Vector3 BonePosition(int index) => Top + Vector3.Transform(new Vector3(index * (BoneLength + Gap), 0f, 0f), Tumble);
}

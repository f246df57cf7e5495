using System.Numerics;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// Gives a character's skeleton its ragdoll: on each major bone a collider fitted to that
/// character's piece, a rigid body with its share of the body's weight, a blood part, and a joint
/// to its parent bone with the limits of that joint of a body. Hands, feet and the neck ride with
/// the bone above them. Joined neighbours do not collide with each other; the limbs are a little
/// slimmer than they are drawn and the trunk narrower than the arms hang, so that nothing but
/// joined neighbours overlaps when the ragdoll comes on.
/// </summary>
internal static class RagdollBones
{
    /// <summary>The weight of a 1.75 m body of the first man's width, kg.</summary>
    public const float ReferenceMass = 70f;

    private const float ReferenceHeight = 1.75f;
    private const float ReferenceWidth = 0.72f;

    /// <summary>Collider radii against the drawn limbs.</summary>
    private const float Slim = 0.8f;

    /// <summary>Left between the arms and the trunk, m.</summary>
    private const float ArmGap = 0.02f;

    /// <summary>A bone's share of the body's weight; the shares of <see cref="Bodies"/> sum to 1.</summary>
    private static float MassShare(string bone) => bone switch
    {
        B.Hips or B.Spine => 0.14f,
        B.Chest => 0.22f,
        B.Head => 0.07f,
        B.LeftUpperArm or B.RightUpperArm => 0.028f,
        B.LeftLowerArm or B.RightLowerArm => 0.022f,
        B.LeftUpperLeg or B.RightUpperLeg => 0.1f,
        _ => 0.063f,
    };

    /// <summary>The bones that fall as bodies, parents before children (a body's pose is written after its parent's).</summary>
    public static readonly IReadOnlyList<string> Bodies =
    [
        B.Hips, B.Spine, B.Chest, B.Head,
        B.LeftUpperArm, B.LeftLowerArm, B.RightUpperArm, B.RightLowerArm,
        B.LeftUpperLeg, B.LeftLowerLeg, B.RightUpperLeg, B.RightLowerLeg,
    ];

    /// <summary>The body's whole weight for this build, kg.</summary>
    public static float TotalMass(CharacterModel model)
    {
        var tall = model.Height / ReferenceHeight;
        return ReferenceMass * tall * tall * ((model.Shoulders + model.Hips) / ReferenceWidth);
    }

    /// <summary>Adds the ragdoll to the bones and <see cref="RagdollController"/> to the model root.</summary>
    public static void Add(SceneObject root, CharacterModel model, BodyMeasures m, IReadOnlyDictionary<string, Transform> bones)
    {
        var total = TotalMass(model);
        var bodies = new Dictionary<string, RigidBody>();
        var scale = m.Height / ReferenceHeight;
        var upperArm = 0.042f * scale * Slim;
        var forearm = 0.035f * scale * Slim;
        var trunkLimit = m.ShouldersWidth - (2f * upperArm) - ArmGap;
        var hipsLimit = m.ShouldersWidth - (2f * forearm) - ArmGap;
        var h = m.Height;

        foreach (var bone in bones.Values)
        {
            bone.SceneObject.Layer = GameLayers.Character;
        }

        foreach (var name in Bodies)
        {
            var bone = bones[name].SceneObject;
            bodies[name] = bone.AddBehaviour(new RigidBody { Mass = total * MassShare(name), AngularDrag = 2f });
            bone.AddBehaviour<BloodPart>();
        }

        Box(bones[B.Hips], new Vector3(0f, -0.015f * h, 0f), new Vector3(Math.Min(m.HipsWidth, hipsLimit), 0.1f * h, 0.105f * h));
        Box(bones[B.Spine], new Vector3(0f, m.SpineToChest * 0.5f, 0f), new Vector3(Math.Min(m.HipsWidth + ((m.ShouldersWidth - m.HipsWidth) * 0.4f), trunkLimit), m.SpineToChest, 0.10f * h));
        Box(bones[B.Chest], new Vector3(0f, m.ChestToNeck * 0.5f, 0f), new Vector3(Math.Min(m.ShouldersWidth, trunkLimit), m.ChestToNeck, 0.115f * h));
        bones[B.Head].SceneObject.AddBehaviour(new SphereCollider { Center = new Vector3(0f, 0.5f * m.HeadSize, 0f), Radius = 0.42f * m.HeadSize });
        foreach (var (upper, lower, hand) in new[] { (B.LeftUpperArm, B.LeftLowerArm, B.LeftHand), (B.RightUpperArm, B.RightLowerArm, B.RightHand) })
        {
            Limb(bones[upper], m.UpperArm, upperArm);
            Limb(bones[lower], m.Forearm, forearm);
            Box(bones[hand], new Vector3(0f, -0.4f * m.HandLength, 0f), new Vector3(0.02f * h, 0.8f * m.HandLength, 0.028f * h) * Slim);
        }

        foreach (var (upper, lower, foot) in new[] { (B.LeftUpperLeg, B.LeftLowerLeg, B.LeftFoot), (B.RightUpperLeg, B.RightLowerLeg, B.RightFoot) })
        {
            Limb(bones[upper], m.Thigh, 0.068f * scale * Slim);
            Limb(bones[lower], m.Shin, 0.05f * scale * Slim);
            Box(bones[foot], new Vector3(0f, -0.02f * h, 0.3f * m.FootLength), new Vector3(0.055f * h, 0.05f * h, m.FootLength) * Slim);
        }

        // The trunk bends more forward than back or sideways and twists little; the neck more.
        Cone(bones[B.Spine], bodies[B.Hips], Vector3.Zero, Vector3.UnitY, 30f, 20f, 20f);
        Cone(bones[B.Chest], bodies[B.Spine], Vector3.Zero, Vector3.UnitY, 25f, 15f, 20f);
        Cone(bones[B.Head], bodies[B.Chest], new Vector3(0f, -m.NeckToHead, 0f), Vector3.UnitY, 40f, 30f, 45f);

        // A shoulder swings most ways; a hip mostly forward: its cone leans forward, so it reaches
        // from a little behind straight to well past a seated thigh.
        var hipAxis = Vector3.Normalize(new Vector3(0f, -MathF.Cos(40f * MathF.PI / 180f), MathF.Sin(40f * MathF.PI / 180f)));
        foreach (var (upper, lower) in new[] { (B.LeftUpperArm, B.LeftLowerArm), (B.RightUpperArm, B.RightLowerArm) })
        {
            Cone(bones[upper], bodies[B.Chest], Vector3.Zero, -Vector3.UnitY, 85f, 80f, 45f);

            // An elbow bends the forearm forward only.
            Hinge(bones[lower], bodies[upper], -Vector3.UnitX);
        }

        foreach (var (upper, lower) in new[] { (B.LeftUpperLeg, B.LeftLowerLeg), (B.RightUpperLeg, B.RightLowerLeg) })
        {
            Cone(bones[upper], bodies[B.Hips], Vector3.Zero, hipAxis, 65f, 35f, 25f);

            // A knee bends the shin backward only.
            Hinge(bones[lower], bodies[upper], Vector3.UnitX);
        }

        root.AddBehaviour(new RagdollController { Hips = bones[B.Hips] });
    }

    private static void Box(Transform bone, Vector3 centre, Vector3 size) =>
        bone.SceneObject.AddBehaviour(new BoxCollider { Center = centre, Size = size });

    /// <summary>A capsule hanging from the joint to the next, ends included.</summary>
    private static void Limb(Transform bone, float length, float radius) =>
        bone.SceneObject.AddBehaviour(new CapsuleCollider { Center = new Vector3(0f, -0.5f * length, 0f), Height = length, Radius = radius });

    private static void Cone(Transform bone, RigidBody parent, Vector3 anchor, Vector3 axis, float forwardBack, float sideways, float twist) =>
        bone.SceneObject.AddBehaviour(new ConeTwistJoint
        {
            ConnectedBody = parent,
            Anchor = anchor,
            Axis = axis,
            SwingAxis = Vector3.UnitZ,
            Swing1Limit = forwardBack,
            Swing2Limit = sideways,
            TwistLimits = new JointLimits(-twist, twist),
            EnableCollision = false,
        });

    private static void Hinge(Transform bone, RigidBody parent, Vector3 axis) =>
        bone.SceneObject.AddBehaviour(new HingeJoint
        {
            ConnectedBody = parent,
            Axis = axis,
            UseLimits = true,
            Limits = new JointLimits(0f, 140f),
            EnableCollision = false,
        });
}

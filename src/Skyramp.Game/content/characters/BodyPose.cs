using System.Numerics;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// A whole-body pose given the way an animator thinks of it: where the hips and the ankles are
/// (under the root bone), how the trunk bends (Euler degrees per bone) and what the arms do.
/// The solver turns it into bone rotations, so feet land exactly where they are put.
/// </summary>
internal readonly record struct BodyPose
{
    public Vector3 Hips { get; init; }

    public Vector3 HipsTurn { get; init; }

    public Vector3 Spine { get; init; }

    public Vector3 Chest { get; init; }

    public Vector3 Neck { get; init; }

    public Vector3 Head { get; init; }

    public Vector3 LeftAnkle { get; init; }

    public Vector3 RightAnkle { get; init; }

    /// <summary>The feet's pitch, degrees, +X toes down; 0 is flat on the ground.</summary>
    public float LeftFootPitch { get; init; }

    public float RightFootPitch { get; init; }

    /// <summary>Where the knees point.</summary>
    public Vector3 KneeHint { get; init; }

    public ArmPose LeftArm { get; init; }

    public ArmPose RightArm { get; init; }

    public static BodyPose Lerp(BodyPose a, BodyPose b, float t) => new()
    {
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        HipsTurn = Vector3.Lerp(a.HipsTurn, b.HipsTurn, t),
        Spine = Vector3.Lerp(a.Spine, b.Spine, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Neck = Vector3.Lerp(a.Neck, b.Neck, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        LeftAnkle = Vector3.Lerp(a.LeftAnkle, b.LeftAnkle, t),
        RightAnkle = Vector3.Lerp(a.RightAnkle, b.RightAnkle, t),
        LeftFootPitch = a.LeftFootPitch + ((b.LeftFootPitch - a.LeftFootPitch) * t),
        RightFootPitch = a.RightFootPitch + ((b.RightFootPitch - a.RightFootPitch) * t),
        KneeHint = Vector3.Lerp(a.KneeHint, b.KneeHint, t),
        LeftArm = ArmPose.Lerp(a.LeftArm, b.LeftArm, t),
        RightArm = ArmPose.Lerp(a.RightArm, b.RightArm, t),
    };
}

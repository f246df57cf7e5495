/*
 * Converts a pose given in the root's space into rotations relative to parent bones. ChestOf
 * follows the trunk up from the hips to find where the shoulders are; Arm and Leg then pass joint,
 * target and bone lengths to TwoBoneReach and strip the parent's rotation from its answers.
 * AsReach goes the other way for hanging arms, working out where the hand ends up. The measures
 * are fixed at construction and no call changes them, so calls may come in any order.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Game.Content.Characters;

/// <summary>Turns a <see cref="BodyPose"/> into the local rotations of one character's bones (and the hips' place).</summary>
internal sealed class PoseSolver
{
    /// <summary>The bones a pose writes, in the order of <see cref="Solve"/>'s result; the hips come first and also move.</summary>
    public static readonly IReadOnlyList<string> Posed =
    [
        B.Hips, B.Spine, B.Chest, B.Neck, B.Head,
        B.LeftUpperArm, B.LeftLowerArm, B.RightUpperArm, B.RightLowerArm,
        B.LeftUpperLeg, B.LeftLowerLeg, B.LeftFoot, B.RightUpperLeg, B.RightLowerLeg, B.RightFoot,
    ];

    private readonly BodyMeasures _m;

    public PoseSolver(BodyMeasures measures) => _m = measures;

    /// <summary>
    /// Entry i belongs to Posed[i], and ClipBaker pairs them by index, taking entry 0 for the hips,
    /// so a change of order must be made in both lists.
    /// </summary>
    public Quaternion[] Solve(BodyPose pose)
    {
        var hips = Rotations.Euler(pose.HipsTurn);
        var spineLocal = Rotations.Euler(pose.Spine);
        var chestLocal = Rotations.Euler(pose.Chest);
        var (chestAt, chest) = ChestOf(pose);

        var (leftUpperArm, leftLowerArm) = Arm(pose.LeftArm, chestAt, chest, -1f);
        var (rightUpperArm, rightLowerArm) = Arm(pose.RightArm, chestAt, chest, 1f);
        var (leftUpperLeg, leftLowerLeg, leftFoot) = Leg(pose.Hips, hips, pose.LeftAnkle, pose.LeftFootPitch, pose.KneeHint, -1f);
        var (rightUpperLeg, rightLowerLeg, rightFoot) = Leg(pose.Hips, hips, pose.RightAnkle, pose.RightFootPitch, pose.KneeHint, 1f);
        return
        [
            hips, spineLocal, chestLocal, Rotations.Euler(pose.Neck), Rotations.Euler(pose.Head),
            leftUpperArm, leftLowerArm, rightUpperArm, rightLowerArm,
            leftUpperLeg, leftLowerLeg, leftFoot, rightUpperLeg, rightLowerLeg, rightFoot,
        ];
    }

    /// <summary>The hip joint of one side (-1 left, +1 right) under the root, for hips at <paramref name="hipsAt"/> turned by <paramref name="hips"/>.</summary>
    public Vector3 HipJoint(Vector3 hipsAt, Quaternion hips, float side) =>
        hipsAt + Vector3.Transform(_m.HipJoint with { X = _m.HipJoint.X * side }, hips);

    /// <summary>The same pose with hanging arms turned into reaches for where their hands are, so it blends smoothly with reaching poses.</summary>
    public BodyPose AsReach(BodyPose pose)
    {
        var (chestAt, chest) = ChestOf(pose);
        return pose with { LeftArm = Reaching(pose.LeftArm, chestAt, chest, -1f), RightArm = Reaching(pose.RightArm, chestAt, chest, 1f) };
    }

    private ArmPose Reaching(ArmPose arm, Vector3 chestAt, Quaternion chest, float side)
    {
        // A pose that already reaches passes through as it is, so converting twice changes
        // nothing.
        if (arm.Hand != null)
        {
            return arm;
        }

        // Bones hang along -Y at rest, so the elbow and hand are found by turning each length
        // downwards by the rotations gathered so far.
        var upper = chest * Rotations.Euler(arm.Swing);
        var shoulder = Shoulder(chestAt, chest, side);
        var elbow = shoulder + Vector3.Transform(new Vector3(0f, -_m.UpperArm, 0f), upper);
        var hand = elbow + Vector3.Transform(new Vector3(0f, -_m.Forearm, 0f), upper * Rotations.Euler(arm.Elbow, 0f, 0f));
        // The hint points from the middle of the shoulder-hand line to the elbow. On a straight
        // arm that offset has no sideways part to show the bend, so a small nudge outwards and
        // back supplies one.
        return ArmPose.Reach(hand, elbow - ((shoulder + hand) * 0.5f) + (new Vector3(side, 0f, -1f) * 0.01f));
    }

    /// <summary>
    /// Each offset is turned by the bone it hangs from: the spine's by the hips, the chest's by the
    /// spine. The chest's own turn therefore affects the rotation but not the position.
    /// </summary>
    private (Vector3 At, Quaternion Rotation) ChestOf(BodyPose pose)
    {
        var hips = Rotations.Euler(pose.HipsTurn);
        var spine = hips * Rotations.Euler(pose.Spine);
        var chest = spine * Rotations.Euler(pose.Chest);
        return (pose.Hips + Vector3.Transform(new Vector3(0f, _m.HipsToSpine, 0f), hips) + Vector3.Transform(new Vector3(0f, _m.SpineToChest, 0f), spine), chest);
    }

    private Vector3 Shoulder(Vector3 chestAt, Quaternion chest, float side) =>
        chestAt + Vector3.Transform(_m.Shoulder with { X = _m.Shoulder.X * side }, chest);

    private (Quaternion Upper, Quaternion Lower, Quaternion Foot) Leg(Vector3 hipsAt, Quaternion hips, Vector3 ankle, float pitch, Vector3 kneeHint, float side)
    {
        // A zero hint gives no direction to bend in, so the knee then points forward.
        var hint = kneeHint.LengthSquared() > 0f ? kneeHint : Vector3.UnitZ;
        var (upper, lower) = TwoBoneReach.Solve(HipJoint(hipsAt, hips, side), ankle, _m.Thigh, _m.Shin, hint, bendsForward: true);
        // Pitch is measured in the root's space, so 0 keeps the foot level however the shin leans.
        var foot = Rotations.Euler(pitch, 0f, 0f);
        var inverseHips = Quaternion.Inverse(hips);
        // The rotations are in the root's space, and parent * local = root-space rotation, so each
        // is multiplied on the left by its parent's inverse.
        return (inverseHips * upper, Quaternion.Inverse(upper) * lower, Quaternion.Inverse(lower) * foot);
    }

    private (Quaternion Upper, Quaternion Lower) Arm(ArmPose arm, Vector3 chestAt, Quaternion chest, float side)
    {
        // Without a hand target the angles are already local and the arm swings along with the
        // trunk; with one, the hand keeps its place in the root's space while the trunk moves.
        if (arm.Hand is not { } hand)
        {
            return (Rotations.Euler(arm.Swing), Rotations.Euler(arm.Elbow, 0f, 0f));
        }

        var (upper, lower) = TwoBoneReach.Solve(Shoulder(chestAt, chest, side), hand, _m.UpperArm, _m.Forearm, arm.ElbowHint, bendsForward: false);
        return (Quaternion.Inverse(chest) * upper, Quaternion.Inverse(upper) * lower);
    }
}

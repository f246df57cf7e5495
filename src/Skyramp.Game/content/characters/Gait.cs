using System.Numerics;
using Skyramp.Platform.Mathx;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// The walk and the idle stance as poses over time. Each foot is planted for most of a stride
/// and slides back under the root at exactly the walking speed, so with the root carried forward
/// at that speed it stays put on the ground; the hips ride as high as both legs allow.
/// </summary>
internal sealed class Gait
{
    /// <summary>Metres per second at full walk ("Vertical" at <see cref="CharacterAnimation.FullWalk"/>).</summary>
    public const float Speed = 0.75f;

    /// <summary>Seconds for a left and a right step.</summary>
    public const float Stride = 1.1f;

    /// <summary>Strides in the walk clip; the idle is as long, so the two keep in step in a blend.</summary>
    public const int StridesPerClip = 3;

    public const float ClipLength = Stride * StridesPerClip;

    /// <summary>The share of a stride a foot is on the ground.</summary>
    private const float Planted = 0.62f;

    private const float ArmSwing = 20f;

    private readonly BodyMeasures _m;
    private readonly PoseSolver _solver;

    public Gait(BodyMeasures measures, PoseSolver solver)
    {
        _m = measures;
        _solver = solver;
    }

    /// <summary>How far a planted foot travels under the root while it is down.</summary>
    public static float StepLength => Speed * Planted * Stride;

    /// <summary>The left heel strikes at the start of each stride, the right half a stride later.</summary>
    public static float HeelStrike(int step) => step * Stride * 0.5f;

    private float FootX => _m.HipJoint.X * 0.95f;

    public BodyPose Walk(float time)
    {
        var cycle = time / Stride;
        var swing = MathF.Cos(2f * MathF.PI * cycle);
        var hipsTurn = new Vector3(0f, 5f * swing, 0f);
        var sway = -0.012f * _m.Height * MathF.Cos(2f * MathF.PI * (cycle - (Planted * 0.5f)));
        var (left, leftPitch) = Foot(cycle, -1f);
        var (right, rightPitch) = Foot(cycle - 0.5f, 1f);
        var hips = new Vector3(sway, 0f, 0f);
        var hipsRotation = Rotations.Euler(hipsTurn);
        hips.Y = MathF.Min(_m.HipsHeight - (0.006f * _m.Height), MathF.Min(HipsAllowed(hips, hipsRotation, left, -1f), HipsAllowed(hips, hipsRotation, right, 1f)));
        return new BodyPose
        {
            Hips = hips,
            HipsTurn = hipsTurn,
            Spine = new Vector3(4f, 0f, 0f),
            Chest = new Vector3(0f, -9f * swing, 0f),
            Head = new Vector3(-3f, 4f * swing, 0f),
            LeftAnkle = left,
            RightAnkle = right,
            LeftFootPitch = leftPitch,
            RightFootPitch = rightPitch,
            KneeHint = Vector3.UnitZ,
            LeftArm = new ArmPose(new Vector3(ArmSwing * swing, 0f, -6f), -12f - (14f * MathF.Max(0f, -swing))),
            RightArm = new ArmPose(new Vector3(-ArmSwing * swing, 0f, 6f), -12f - (14f * MathF.Max(0f, swing))),
        };
    }

    public BodyPose Idle(float time)
    {
        var breath = MathF.Sin(2f * MathF.PI * time / ClipLength);
        return new BodyPose
        {
            Hips = new Vector3(0.004f * breath, _m.HipsHeight - (0.012f * _m.Height) - (0.003f * _m.Height * breath), 0f),
            Spine = new Vector3(1f, 0f, 0f),
            Chest = new Vector3(-1.5f * breath, 0f, 0f),
            Head = new Vector3(0f, 6f * MathF.Sin(2f * MathF.PI * ((time / ClipLength) + 0.2f)), 0f),
            LeftAnkle = new Vector3(-FootX * 1.1f, _m.AnkleHeight, -0.01f * _m.Height),
            RightAnkle = new Vector3(FootX * 1.1f, _m.AnkleHeight, 0.025f * _m.Height),
            KneeHint = Vector3.UnitZ,
            LeftArm = new ArmPose(new Vector3(2f * breath, 0f, -5f), -8f),
            RightArm = new ArmPose(new Vector3(-2f * breath, 0f, 5f), -8f),
        };
    }

    private (Vector3 Ankle, float Pitch) Foot(float cycle, float side)
    {
        var s = cycle - MathF.Floor(cycle);
        var half = StepLength * 0.5f;
        if (s < Planted)
        {
            return (new Vector3(side * FootX, _m.AnkleHeight, half - (StepLength * s / Planted)), 0f);
        }

        var u = (s - Planted) / (1f - Planted);
        var eased = u * u * (3f - (2f * u));
        var lift = 0.05f * _m.Height * MathF.Sin(MathF.PI * u);
        var pitch = 40f * (0.5f - u) * MathF.Sin(MathF.PI * u);
        return (new Vector3(side * FootX, _m.AnkleHeight + lift, -half + (StepLength * eased)), pitch);
    }

    /// <summary>The highest the hips may ride with this ankle reachable by a nearly straight leg.</summary>
    private float HipsAllowed(Vector3 hips, Quaternion rotation, Vector3 ankle, float side)
    {
        var joint = _solver.HipJoint(hips, rotation, side);
        var across = new Vector2(joint.X - ankle.X, joint.Z - ankle.Z).LengthSquared();
        var reach = 0.975f * _m.Leg;
        return ankle.Y + MathF.Sqrt(MathF.Max(0f, (reach * reach) - across)) - (joint.Y - hips.Y);
    }
}

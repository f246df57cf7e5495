using System.Numerics;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// Sitting at the wheel and climbing in beside it. The seat is under the root: the hips sit on
/// it with the feet forward on the floor, and the hands hold the rim, turned with the steering.
/// Climbing in starts standing with the seat to the right and ends seated on it.
/// </summary>
internal sealed class SeatedPoses
{
    /// <summary>How far to the right of where the character stood the seat is.</summary>
    public const float SeatOffset = 0.45f;

    /// <summary>Seconds from standing at the door to seated.</summary>
    public const float ClimbTime = 1.9f;

    /// <summary>A full lock turns the wheel this far from straight.</summary>
    private const float LockDegrees = 90f;

    private readonly BodyMeasures _m;
    private readonly BodyPose _standing;

    public SeatedPoses(BodyMeasures measures, PoseSolver solver, BodyPose standing)
    {
        _m = measures;
        _standing = solver.AsReach(standing);
    }

    /// <summary>Seated with the wheel turned by <paramref name="steering"/> (-1 full left … 1 full right).</summary>
    public BodyPose Seated(float steering)
    {
        var h = _m.Height;
        var feetX = _m.HipJoint.X * 1.3f;
        return new BodyPose
        {
            Hips = new Vector3(0f, SeatedHips * h, 0f),
            HipsTurn = new Vector3(-12f, 0f, 0f),
            Spine = new Vector3(4f, 0f, 0f),
            Chest = new Vector3(4f, 0f, 0f),
            Head = new Vector3(2f, 10f * steering, 0f),
            LeftAnkle = new Vector3(-feetX, _m.AnkleHeight, 0.27f * h),
            RightAnkle = new Vector3(feetX, _m.AnkleHeight, 0.27f * h),
            KneeHint = new Vector3(0f, 1f, 0.4f),
            LeftArm = ArmPose.Reach(Rim(-60f + (LockDegrees * steering)), new Vector3(-0.8f, -1f, -0.3f)),
            RightArm = ArmPose.Reach(Rim(60f + (LockDegrees * steering)), new Vector3(0.8f, -1f, -0.3f)),
        };
    }

    /// <summary>The climb from standing at the door to seated, under a root that moves across as <see cref="ClimbRoot"/>.</summary>
    public BodyPose Climb(float time)
    {
        var h = _m.Height;
        var seat = new Vector3(SeatOffset, 0f, 0f);
        var seated = Shift(Seated(0f), seat);
        var ducking = _standing with
        {
            Hips = _standing.Hips + new Vector3(0.06f, -0.06f * h, 0f),
            Spine = new Vector3(18f, 0f, -8f),
            Chest = new Vector3(8f, 0f, -4f),
            Head = new Vector3(-15f, 0f, 0f),
            RightAnkle = new Vector3((_m.HipJoint.X * 1.1f) + (0.12f * h), _m.AnkleHeight + (0.17f * h), 0.08f * h),
            KneeHint = new Vector3(0.3f, 0.3f, 1f),
        };
        var sliding = seated with
        {
            Hips = new Vector3(0.32f, seated.Hips.Y + (0.06f * h), 0.02f),
            Spine = new Vector3(15f, 0f, -5f),
            LeftAnkle = new Vector3(0.05f, _m.AnkleHeight + (0.12f * h), 0.05f * h),
            KneeHint = new Vector3(0.2f, 0.6f, 1f),
        };
        var body = time switch
        {
            < 0.6f => BodyPose.Lerp(_standing, ducking, Ease(time / 0.6f)),
            < 1.2f => BodyPose.Lerp(ducking, sliding, Ease((time - 0.6f) / 0.6f)),
            _ => BodyPose.Lerp(sliding, seated, Ease((time - 1.2f) / (ClimbTime - 1.2f))),
        };
        return Shift(body, -ClimbRoot(time));
    }

    /// <summary>
    /// Seconds into the climb from which the root slides across to the seat. The character's
    /// interaction glides the model onto the door point (turned, then raised to the seat) until
    /// 1.3 s, and a glide overrides root motion while it runs, so the slide comes after it.
    /// </summary>
    public const float SlideStart = 1.35f;

    /// <summary>How far the climb has carried the character towards the seat.</summary>
    public static Vector3 ClimbRoot(float time) => new(SeatOffset * Ease((time - SlideStart) / (ClimbTime - SlideStart)), 0f, 0f);

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static BodyPose Shift(BodyPose pose, Vector3 by) => pose with
    {
        Hips = pose.Hips + by,
        LeftAnkle = pose.LeftAnkle + by,
        RightAnkle = pose.RightAnkle + by,
        LeftArm = pose.LeftArm with { Hand = pose.LeftArm.Hand + by },
        RightArm = pose.RightArm with { Hand = pose.RightArm.Hand + by },
    };

    /// <summary>The hips above the seat under the root, in heights.</summary>
    public const float SeatedHips = 0.2f;

    /// <summary>The top of the seated head above the root, upright: no seat may put it through a roof.</summary>
    public static float HeadTop(BodyMeasures m) => (SeatedHips * m.Height) + m.HipsToSpine + m.SpineToChest + m.ChestToNeck + m.NeckToHead + m.HeadSize;

    /// <summary>Where the hands find the wheel's centre, from the seat under the root, for a driver <paramref name="height"/> metres tall.</summary>
    public static Vector3 WheelCentre(float height) => new(0f, (SeatedHips * height) + (0.27f * height), 0.24f * height);

    /// <summary>A point on the wheel's rim, <paramref name="degrees"/> clockwise from the top as the driver sees it.</summary>
    private Vector3 Rim(float degrees)
    {
        var h = _m.Height;
        var centre = WheelCentre(h);
        var up = Vector3.Normalize(new Vector3(0f, 1f, -0.35f));
        var angle = degrees * MathF.PI / 180f;
        return centre + (0.1f * h * ((MathF.Sin(angle) * Vector3.UnitX) + (MathF.Cos(angle) * up)));
    }
}

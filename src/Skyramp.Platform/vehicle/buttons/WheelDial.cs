using System.Numerics;
using Skyramp.Platform.Mathx;

namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>
/// A steering wheel turned by one finger, in pixels with y up. The finger's angle from straight up
/// (0 to 180 degrees, either side) turns the wheel by as much as it changes: added on the right of
/// the centre and taken away on the left, so circling clockwise turns the wheel clockwise (positive).
/// Close to the centre the direction is too jumpy to use, so the wheel holds still there while the
/// reference angle keeps following the finger. Let go, the wheel spins back to straight.
/// </summary>
public sealed class WheelDial
{
    /// <summary>The dead circle's radius, as a share of the wheel's width.</summary>
    public const float DeadZoneShare = 0.1f;

    /// <summary>Degrees either way at full lock.</summary>
    public float MaximumAngle { get; init; } = 200f;

    /// <summary>Degrees per second the wheel spins back at once it is let go.</summary>
    public float FreeSpeed { get; init; } = 800f;

    /// <summary>Degrees, clockwise positive, within ±<see cref="MaximumAngle"/>.</summary>
    public float Angle { get; private set; }

    /// <summary>The finger's angle from straight up when it last reported, degrees.</summary>
    public float ReferenceAngle { get; private set; }

    /// <summary>−1 .. 1: the angle over the lock.</summary>
    public float Value => Angle / MaximumAngle;

    /// <summary>The unsigned angle, degrees, between straight up and the offset.</summary>
    public static float AngleFromUp(Vector2 offset)
    {
        var length = offset.Length();
        return length > 0f ? MathF.Acos(Math.Clamp(offset.Y / length, -1f, 1f)) * Rotations.Rad2Deg : 0f;
    }

    /// <summary>A finger goes down on the wheel.</summary>
    public void Grab(Vector2 finger, Vector2 centre) => ReferenceAngle = AngleFromUp(finger - centre);

    /// <summary>The holding finger is now here.</summary>
    public void Follow(Vector2 finger, Vector2 centre, float wheelWidth)
    {
        var offset = finger - centre;
        var angle = AngleFromUp(offset);
        if (offset.Length() > DeadZoneShare * wheelWidth)
        {
            var turn = angle - ReferenceAngle;
            Angle = Math.Clamp(finger.X > centre.X ? Angle + turn : Angle - turn, -MaximumAngle, MaximumAngle);
        }

        ReferenceAngle = angle;
    }

    /// <summary>One frame of spinning back while nothing holds the wheel; it lands exactly on straight.</summary>
    public void SpinBack(float deltaTime)
    {
        var step = FreeSpeed * Math.Max(0f, deltaTime);
        Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.CopySign(step, Angle);
    }

    public void Straighten()
    {
        Angle = 0f;
        ReferenceAngle = 0f;
    }
}

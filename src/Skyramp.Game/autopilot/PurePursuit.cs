using System.Numerics;

namespace Skyramp.Game.Autopilot;

/// <summary>
/// Steering by pure pursuit: the arc from the rear axle through a point ahead on the line gives the
/// wheel angle, which is then a share of the lock the car has at its speed.
/// </summary>
public static class PurePursuit
{
    /// <summary>The target's bearing from the car's nose on the flat, degrees, positive to the right.</summary>
    public static float Bearing(Vector3 position, Quaternion rotation, Vector3 target)
    {
        var local = Local(position, rotation, target);
        return MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
    }

    /// <summary>The steering, −1 (full left) .. 1 (full right), that aims at <paramref name="target"/>.</summary>
    /// <param name="wheelbase">Metres between the axles.</param>
    /// <param name="lockDegrees">The most the front wheels turn at the car's speed.</param>
    public static float Steer(Vector3 position, Quaternion rotation, Vector3 target, float wheelbase, float lockDegrees)
    {
        var local = Local(position, rotation, target);
        var distance = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (distance < 1e-3f || lockDegrees <= 0f)
        {
            return 0f;
        }

        var bearing = MathF.Atan2(local.X, local.Z);
        var wheelAngle = MathF.Atan(2f * wheelbase * MathF.Sin(bearing) / distance) * (180f / MathF.PI);

        // Behind the car the arc is ambiguous: turn fully towards the nearer side.
        if (MathF.Abs(bearing) > MathF.PI / 2f)
        {
            return MathF.Sign(bearing);
        }

        return Math.Clamp(wheelAngle / lockDegrees, -1f, 1f);
    }

    private static Vector3 Local(Vector3 position, Quaternion rotation, Vector3 target) =>
        Vector3.Transform(target - position, Quaternion.Inverse(rotation));
}

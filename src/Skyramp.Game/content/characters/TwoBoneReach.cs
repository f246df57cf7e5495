using System.Numerics;
using Skyramp.Platform.Mathx;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// A limb of two bones that each hang along -Y from their joint, bent so its end reaches a
/// point: the middle joint goes towards the hint, on the plane of the limb.
/// </summary>
internal static class TwoBoneReach
{
    /// <returns>The two bones' rotations, in the frame the points are given in.</returns>
    /// <param name="bendsForward">Knees bend towards the hint and face it; elbows bend towards it and face away.</param>
    public static (Quaternion Upper, Quaternion Lower) Solve(Vector3 start, Vector3 target, float upper, float lower, Vector3 hint, bool bendsForward)
    {
        var toTarget = target - start;
        var length = toTarget.Length();
        var along = length > 1e-5f ? toTarget / length : -Vector3.UnitY;
        var reach = Math.Clamp(length, MathF.Abs(upper - lower) + 1e-3f, (upper + lower) * 0.9999f);
        var cosine = ((upper * upper) + (reach * reach) - (lower * lower)) / (2f * upper * reach);
        var angle = MathF.Acos(Math.Clamp(cosine, -1f, 1f));
        var side = hint - (along * Vector3.Dot(hint, along));
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Perpendicular(along);
        var joint = start + (upper * ((along * MathF.Cos(angle)) + (side * MathF.Sin(angle))));
        var end = start + (along * reach);
        var front = bendsForward ? side : -side;
        return (Along(joint - start, front), Along(end - joint, front));
    }

    /// <summary>The rotation that hangs a bone along <paramref name="direction"/> with its front (+Z) towards <paramref name="front"/>.</summary>
    public static Quaternion Along(Vector3 direction, Vector3 front)
    {
        var y = -Vector3.Normalize(direction);
        var z = front - (y * Vector3.Dot(front, y));
        z = z.LengthSquared() > 1e-8f ? Vector3.Normalize(z) : Perpendicular(y);
        return Rotations.LookRotation(z, y);
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
}

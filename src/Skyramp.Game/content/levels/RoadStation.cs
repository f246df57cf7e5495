using System.Numerics;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// A cross-section of a road: the middle of its surface, the way it runs (level), the way across
/// to its right edge and its surface normal, both rolled by the bank.
/// </summary>
public readonly record struct RoadStation(Vector3 Center, Vector3 Forward, Vector3 Right, Vector3 Up, float HalfWidth)
{
    public Vector3 LeftEdge => Center - (Right * HalfWidth);

    public Vector3 RightEdge => Center + (Right * HalfWidth);

    /// <summary>Degrees about +Y, 0 facing +Z.</summary>
    public float Yaw => Headings.YawOf(Forward);
}

/// <summary>Headings in degrees about +Y (0 faces +Z, 90 faces +X) and the level directions they name.</summary>
public static class Headings
{
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    public static Vector3 Forward(float yawDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }

    /// <summary>Right of a level heading.</summary>
    public static Vector3 RightOf(Vector3 forward) => new(forward.Z, 0f, -forward.X);
}

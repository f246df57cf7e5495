using System.Numerics;

namespace Skyramp.Platform.Physics;

/// <summary>A collider's place in its body's unscaled frame, and its world scale.</summary>
internal readonly record struct RelativePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Below this, in metres, in a quaternion's parts and in scale, a collider has not moved on its body.</summary>
    public const float Tolerance = 1e-5f;

    /// <summary>
    /// The same place but for rounding: a scale read back from a world matrix under turning parents
    /// (an animated bone) comes out a few units in the last place different every frame, and that is
    /// no reason to build the body's shapes again.
    /// </summary>
    public bool IsCloseTo(RelativePose other) =>
        Close(Position, other.Position)
        && Close(Scale, other.Scale)
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - Tolerance;

    private static bool Close(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        return d.X < Tolerance && d.Y < Tolerance && d.Z < Tolerance;
    }
}

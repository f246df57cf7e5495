using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Where a collider sits in its body: offset and turn from the body's centre of mass, and the
/// world scale the collider's sizes are multiplied by.
/// </summary>
internal readonly record struct ShapeFrame(Collider Collider, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>
    /// Wraps a primitive built around the origin so it sits at <paramref name="localCenter"/> (in the
    /// collider's unscaled space), turned first by <paramref name="localTurn"/>.
    /// </summary>
    public RigidBodyShape Place(RigidBodyShape primitive, Vector3 localCenter, Quaternion localTurn) =>
        new ColliderShape(Collider, primitive, Position + Vector3.Transform(localCenter * Scale, Rotation), Rotation * localTurn);

    public RigidBodyShape Place(RigidBodyShape primitive, Vector3 localCenter) => Place(primitive, localCenter, Quaternion.Identity);

    /// <summary>The largest absolute scale of the given axes, for round shapes.</summary>
    public float MaxScale(bool x, bool y, bool z)
    {
        var s = Vector3.Abs(Scale);
        var max = 0f;
        if (x)
        {
            max = Math.Max(max, s.X);
        }

        if (y)
        {
            max = Math.Max(max, s.Y);
        }

        if (z)
        {
            max = Math.Max(max, s.Z);
        }

        return max;
    }
}

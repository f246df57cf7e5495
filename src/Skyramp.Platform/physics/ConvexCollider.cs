using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Physics;

/// <summary>The convex hull of a set of points in the object's own space (a car body, a rock).</summary>
public sealed class ConvexCollider : Collider
{
    private IReadOnlyList<Vector3> _points = Array.Empty<Vector3>();

    /// <summary>At least four points that do not all lie in one plane.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set => SetShapeValue(ref _points, value);
    }

    internal override void CreateShapes(ShapeFrame frame, List<RigidBodyShape> into)
    {
        if (_points.Count < 4)
        {
            Log.Warning($"ConvexCollider on '{Name}' has {_points.Count} points; a hull needs at least 4, so it has no shape.");
            return;
        }

        var scaled = new JVector[_points.Count];
        for (var i = 0; i < scaled.Length; i++)
        {
            scaled[i] = _points[i] * frame.Scale;
        }

        into.Add(frame.Place(new PointCloudShape(scaled), Vector3.Zero));
    }
}

/*
 * Adds one Jitter sphere to its body from an unscaled radius and centre, applying the frame's
 * scale only when the shapes are built.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyramp.Platform.Physics;

/// <summary>A ball; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    public Vector3 Center
    {
        get => _center;
        set => SetShapeValue(ref _center, value);
    }

    internal override void CreateShapes(ShapeFrame frame, List<RigidBodyShape> into)
    {
        // A negative radius counts by its size: -0.5 under scale (1, -3, 2) gives 1.5.
        var radius = ShapeSizes.AtLeastSmallest(MathF.Abs(_radius) * frame.MaxScale(true, true, true));
        // Unlike the radius, the centre is scaled axis by axis, inside Place.
        into.Add(frame.Place(new SphereShape(radius), _center));
    }
}

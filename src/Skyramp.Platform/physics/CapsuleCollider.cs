/*
 * Turns a radius, a full height, an axis and an offset into one Jitter capsule. The setters store
 * values as given and have a live collider refreshed on change; CreateShapes then scales them and
 * makes them usable.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyramp.Platform.Physics;

/// <summary>A pill: <see cref="Height"/> is the full length, end caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => SetShapeValue(ref _height, value);
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set => SetShapeValue(ref _axis, value);
    }

    public Vector3 Center
    {
        get => _center;
        set => SetShapeValue(ref _center, value);
    }

    /// <summary>
    /// Scale along the chosen axis stretches the length, while the other two axes scale the radius.
    /// </summary>
    internal override void CreateShapes(ShapeFrame frame, List<RigidBodyShape> into)
    {
        // Jitter's capsule runs along Y; turn it onto the chosen axis.
        var (turn, radiusScale, lengthScale) = _axis switch
        {
            CapsuleAxis.X => (Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), frame.MaxScale(false, true, true), MathF.Abs(frame.Scale.X)),
            CapsuleAxis.Z => (Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), frame.MaxScale(true, true, false), MathF.Abs(frame.Scale.Z)),
            _ => (Quaternion.Identity, frame.MaxScale(true, false, true), MathF.Abs(frame.Scale.Y)),
        };
        // Settled before the straight part, which must subtract the final radius.
        var radius = ShapeSizes.AtLeastSmallest(MathF.Abs(_radius) * radiusScale);
        // Jitter wants the length without caps: height 2 and radius 0.5 leave 1; height 0.8 would
        // give −0.2, so 0 leaves a ball.
        var straight = Math.Max(0f, MathF.Abs(_height) * lengthScale - 2f * radius);
        into.Add(frame.Place(new CapsuleShape(radius, straight), _center, turn));
    }
}

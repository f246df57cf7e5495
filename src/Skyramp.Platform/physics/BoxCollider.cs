using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyramp.Platform.Physics;

/// <summary>A box of <see cref="Size"/> metres (full edges, before the object's scale) around <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    public Vector3 Size
    {
        get => _size;
        set => SetShapeValue(ref _size, value);
    }

    /// <summary>Offset in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShapeValue(ref _center, value);
    }

    internal override void CreateShapes(ShapeFrame frame, List<RigidBodyShape> into)
    {
        var size = Vector3.Max(Vector3.Abs(_size * frame.Scale), new Vector3(ShapeSizes.Smallest));
        into.Add(frame.Place(new BoxShape(size.X, size.Y, size.Z), _center));
    }
}

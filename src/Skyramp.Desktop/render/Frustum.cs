using System.Numerics;

namespace Skyramp.Desktop.Render;

/// <summary>The six planes of a view volume, normals pointing inwards, in render space.</summary>
internal readonly struct Frustum
{
    private readonly Plane[] _planes;

    /// <summary>From a row-vector view-projection matrix with OpenGL clip space.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes = new[]
        {
            Normalized(c4 + c1), Normalized(c4 - c1),
            Normalized(c4 + c2), Normalized(c4 - c2),
            Normalized(c4 + c3), Normalized(c4 - c3),
        };
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Touches(Vector3 center, float radius)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, center) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane Normalized(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}

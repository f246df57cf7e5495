using System.Numerics;

namespace Skyramp.Platform.Render;

/// <summary>Signed distances in pixels (negative inside) of the shapes generated UI art is painted from.</summary>
public static class Shape
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    /// <summary>A box of half size <paramref name="half"/> about <paramref name="centre"/> with round corners.</summary>
    public static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b with round ends.</summary>
    public static float Stroke(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - halfThickness;
    }

    /// <summary>A closed polygon, convex or not, corners in either winding: the distance to its nearest edge, negative inside.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            nearest = MathF.Min(nearest, Stroke(p, a, b, 0f));

            // Even-odd rule: count the edges a ray to the right of the point crosses.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < a.X + ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }

    /// <summary>
    /// Part of a ring with round ends, from <paramref name="fromDegrees"/> counter-clockwise to
    /// <paramref name="toDegrees"/> (0 points right).
    /// </summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float halfThickness, float fromDegrees, float toDegrees)
    {
        var offset = p - centre;
        var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        var along = Wrap360(angle - fromDegrees);
        if (along <= Wrap360(toDegrees - fromDegrees))
        {
            return Ring(p, centre, radius, halfThickness);
        }

        var start = MathF.Min(Vector2.Distance(p, PointOn(centre, radius, fromDegrees)), Vector2.Distance(p, PointOn(centre, radius, toDegrees)));
        return start - halfThickness;
    }

    public static Vector2 PointOn(Vector2 centre, float radius, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return centre + (new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius);
    }

    /// <summary><paramref name="p"/> turned about <paramref name="centre"/> the other way, so a shape tested there appears turned by <paramref name="degrees"/>.</summary>
    public static Vector2 Unturn(Vector2 p, Vector2 centre, float degrees) =>
        Vector2.Transform(p - centre, Matrix3x2.CreateRotation(-degrees * (MathF.PI / 180f))) + centre;

    private static float Wrap360(float degrees) => ((degrees % 360f) + 360f) % 360f;
}

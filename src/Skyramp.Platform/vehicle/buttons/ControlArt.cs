using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>
/// The plain, semi-transparent shapes on-screen controls are drawn with, painted into textures when
/// the controls are built, so no image file is needed. Each shape is a signed distance in pixels
/// (negative inside), which gives smooth one-pixel edges at any size.
/// </summary>
public static class ControlArt
{
    /// <summary>White, so an image's colour tints it; the alpha keeps the 3D view visible through it.</summary>
    public static readonly Color Ink = Color.White.WithAlpha(0.75f);

    public static Texture2D Disc(int size) => Paint("Disc", size, size, (p, c) => Circle(p, c, (size * 0.5f) - 1f));

    /// <summary>A circle outline whose line is <paramref name="thicknessShare"/> of the size thick.</summary>
    public static Texture2D Ring(int size, float thicknessShare = 0.08f)
    {
        var half = size * thicknessShare * 0.5f;
        return Paint("Ring", size, size, (p, c) => RingAt(p, c, (size * 0.5f) - half - 1f, half));
    }

    /// <summary>A rim, a hub and three spokes (left, right, down); rotating it shows the steering angle.</summary>
    public static Texture2D Wheel(int size)
    {
        var rimHalf = size * 0.05f;
        var rimRadius = (size * 0.5f) - rimHalf - 1f;
        var spokeHalf = size * 0.035f;
        return Paint("Wheel", size, size, (p, c) =>
        {
            var d = MathF.Min(RingAt(p, c, rimRadius, rimHalf), Circle(p, c, size * 0.11f));
            d = MathF.Min(d, Segment(p, c, c + new Vector2(-rimRadius, 0f), spokeHalf));
            d = MathF.Min(d, Segment(p, c, c + new Vector2(rimRadius, 0f), spokeHalf));
            return MathF.Min(d, Segment(p, c, c + new Vector2(0f, -rimRadius), spokeHalf));
        });
    }

    /// <summary>A solid triangle pointing left or right; two of them make the steering buttons.</summary>
    public static Texture2D Arrow(int size, bool pointsRight)
    {
        var s = size;
        var tip = new Vector2(pointsRight ? s * 0.85f : s * 0.15f, s * 0.5f);
        var back = pointsRight ? s * 0.2f : s * 0.8f;
        var corners = new[] { tip, new Vector2(back, s * 0.12f), new Vector2(back, s * 0.88f) };
        return Paint(pointsRight ? "Arrow right" : "Arrow left", size, size, (p, _) => Triangle(p, corners));
    }

    /// <summary>A rounded pedal plate with ridges across it.</summary>
    public static Texture2D Pedal(int width, int height)
    {
        var centre = new Vector2(width, height) * 0.5f;
        var half = centre - new Vector2(1f);
        var corner = MathF.Min(width, height) * 0.18f;
        var ridgeHalf = height * 0.025f;
        return Paint("Pedal", width, height, (p, _) =>
        {
            var plate = RoundBox(p - centre, half, corner);
            var ridges = float.MaxValue;
            for (var i = 1; i <= 4; i++)
            {
                var y = height * i / 5f;
                ridges = MathF.Min(ridges, RoundBox(p - new Vector2(centre.X, y), new Vector2(half.X * 0.6f, ridgeHalf), ridgeHalf));
            }

            return MathF.Max(plate, -ridges);
        });
    }

    private static Texture2D Paint(string name, int width, int height, Func<Vector2, Vector2, float> distance)
    {
        var texture = new Texture2D(width, height) { Name = name, Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        var centre = new Vector2(width, height) * 0.5f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f), centre), 0f, 1f);
                texture.SetPixel(x, y, Ink.WithAlpha(Ink.A * coverage));
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float RingAt(Vector2 p, Vector2 centre, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - halfThickness;
    }

    private static float RoundBox(Vector2 offset, Vector2 half, float radius)
    {
        var q = Vector2.Abs(offset) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>The largest distance past the three edges: exact near the edges, which is all the smoothing needs.</summary>
    private static float Triangle(Vector2 p, Vector2[] corners)
    {
        var winding = Cross(corners[1] - corners[0], corners[2] - corners[0]) > 0f ? 1f : -1f;
        var d = float.MinValue;
        for (var i = 0; i < 3; i++)
        {
            var a = corners[i];
            var edge = corners[(i + 1) % 3] - a;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * winding;
            d = MathF.Max(d, Vector2.Dot(p - a, outward));
        }

        return d;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}

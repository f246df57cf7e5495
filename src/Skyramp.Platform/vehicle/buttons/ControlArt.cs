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

    public static Texture2D Disc(int size) => Paint("Disc", size, size, (p, c) => Shape.Circle(p, c, (size * 0.5f) - 1f));

    /// <summary>A circle outline whose line is <paramref name="thicknessShare"/> of the size thick.</summary>
    public static Texture2D Ring(int size, float thicknessShare = 0.08f)
    {
        var half = size * thicknessShare * 0.5f;
        return Paint("Ring", size, size, (p, c) => Shape.Ring(p, c, (size * 0.5f) - half - 1f, half));
    }

    /// <summary>A rim, a hub and three spokes (left, right, down); rotating it shows the steering angle.</summary>
    public static Texture2D Wheel(int size)
    {
        var rimHalf = size * 0.05f;
        var rimRadius = (size * 0.5f) - rimHalf - 1f;
        var spokeHalf = size * 0.035f;
        return Paint("Wheel", size, size, (p, c) =>
        {
            var d = MathF.Min(Shape.Ring(p, c, rimRadius, rimHalf), Shape.Circle(p, c, size * 0.11f));
            d = MathF.Min(d, Shape.Stroke(p, c, c + new Vector2(-rimRadius, 0f), spokeHalf));
            d = MathF.Min(d, Shape.Stroke(p, c, c + new Vector2(rimRadius, 0f), spokeHalf));
            return MathF.Min(d, Shape.Stroke(p, c, c + new Vector2(0f, -rimRadius), spokeHalf));
        });
    }

    /// <summary>A solid triangle pointing left or right; two of them make the steering buttons.</summary>
    public static Texture2D Arrow(int size, bool pointsRight)
    {
        var s = size;
        var tip = new Vector2(pointsRight ? s * 0.85f : s * 0.15f, s * 0.5f);
        var back = pointsRight ? s * 0.2f : s * 0.8f;
        var corners = new[] { tip, new Vector2(back, s * 0.12f), new Vector2(back, s * 0.88f) };
        return Paint(pointsRight ? "Arrow right" : "Arrow left", size, size, (p, _) => Shape.Polygon(p, corners));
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
            var plate = Shape.RoundBox(p, centre, half, corner);
            var ridges = float.MaxValue;
            for (var i = 1; i <= 4; i++)
            {
                var y = height * i / 5f;
                ridges = MathF.Min(ridges, Shape.RoundBox(p, new Vector2(centre.X, y), new Vector2(half.X * 0.6f, ridgeHalf), ridgeHalf));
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
}

using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Screens;

/// <summary>One coloured shape of a painted texture; later layers go over earlier ones.</summary>
internal readonly record struct ShapeLayer(Func<Vector2, float> Distance, Color Color);

/// <summary>
/// Panels and icons painted into textures from distance functions, so the screens need no image
/// file. Textures are made once per name and shared: a panel's texture is painted for its size in
/// canvas units at <see cref="PixelsPerUnit"/>, so its corners stay round however it is drawn.
/// </summary>
internal static class ShapeTextures
{
    /// <summary>Texture pixels per canvas unit: enough for a full-HD window.</summary>
    public const float PixelsPerUnit = 2f;

    private static readonly Dictionary<string, Texture2D> Painted = new(StringComparer.Ordinal);

    /// <summary>A white rounded rectangle filling <paramref name="size"/> canvas units; tint it with the image's colour.</summary>
    public static Texture2D Panel(Vector2 size, float radius)
    {
        var (width, height) = Pixels(size);
        var r = radius * PixelsPerUnit;
        return Get(FormattableString.Invariant($"panel {width}x{height} r{r}"), width, height, new ShapeLayer(p => Box(p, width, height, r, 0f), Color.White));
    }

    /// <summary>The border of <see cref="Panel"/>, <paramref name="thickness"/> canvas units wide, drawn inside the edge.</summary>
    public static Texture2D Outline(Vector2 size, float radius, float thickness)
    {
        var (width, height) = Pixels(size);
        var r = radius * PixelsPerUnit;
        var half = thickness * PixelsPerUnit * 0.5f;
        return Get(
            FormattableString.Invariant($"outline {width}x{height} r{r} t{half}"),
            width,
            height,
            new ShapeLayer(p => MathF.Abs(Box(p, width, height, r, half)) - half, Color.White));
    }

    /// <summary>The texture painted under <paramref name="name"/>, painted from the layers the first time.</summary>
    public static Texture2D Get(string name, int width, int height, params ShapeLayer[] layers)
    {
        if (!Painted.TryGetValue(name, out var texture))
        {
            texture = Paint(name, width, height, layers);
            Painted[name] = texture;
        }

        return texture;
    }

    public static (int Width, int Height) Pixels(Vector2 size) =>
        (Math.Max(1, (int)MathF.Round(size.X * PixelsPerUnit)), Math.Max(1, (int)MathF.Round(size.Y * PixelsPerUnit)));

    /// <summary>A box filling the texture less <paramref name="inset"/> pixels on each side.</summary>
    private static float Box(Vector2 p, int width, int height, float radius, float inset)
    {
        var half = (new Vector2(width, height) * 0.5f) - new Vector2(inset);
        return Shape.RoundBox(p, new Vector2(width, height) * 0.5f, half, MathF.Max(0f, radius - inset));
    }

    private static Texture2D Paint(string name, int width, int height, ShapeLayer[] layers)
    {
        var texture = new Texture2D(width, height) { Name = "ui/" + name, Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Clear pixels keep the first colour, so smoothing at the edges does not darken them.
                var pixel = layers[0].Color.WithAlpha(0f);
                foreach (var layer in layers)
                {
                    var coverage = Math.Clamp(0.5f - layer.Distance(p), 0f, 1f);
                    if (coverage > 0f)
                    {
                        pixel = Over(layer.Color.WithAlpha(layer.Color.A * coverage), pixel);
                    }
                }

                texture.SetPixel(x, y, pixel);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Straight-alpha "over": <paramref name="top"/> laid on <paramref name="below"/>.</summary>
    private static Color Over(Color top, Color below)
    {
        var alpha = top.A + (below.A * (1f - top.A));
        if (alpha <= 0f)
        {
            return below;
        }

        var keep = below.A * (1f - top.A);
        return new Color(
            ((top.R * top.A) + (below.R * keep)) / alpha,
            ((top.G * top.A) + (below.G * keep)) / alpha,
            ((top.B * top.A) + (below.B * keep)) / alpha,
            alpha);
    }
}

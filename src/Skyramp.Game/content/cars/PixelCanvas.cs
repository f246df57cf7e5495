using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Flat shapes drawn straight into a texture's pixels, kept inside <see cref="Clip"/> so a shape
/// drawn on one panel never spills onto the next. Coordinates are pixels, y up.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly Texture2D _texture;

    public PixelCanvas(Texture2D texture)
    {
        _texture = texture;
        Clip = new PanelRect(0, 0, texture.Width, texture.Height);
    }

    public PanelRect Clip { get; set; }

    public void Fill(Color color) => FillRect(new Vector2(Clip.X, Clip.Y), new Vector2(Clip.Right, Clip.Top), color);

    /// <summary>Every pixel whose centre lies between the two corners.</summary>
    public void FillRect(Vector2 a, Vector2 b, Color color)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var (x0, x1) = ColumnsBetween(min.X, max.X);
        for (var y = FirstRow(min.Y); y < LastRowExclusive(max.Y); y++)
        {
            Span(y, x0, x1, color);
        }
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        if (radii.X <= 0f || radii.Y <= 0f)
        {
            return;
        }

        for (var y = FirstRow(center.Y - radii.Y); y < LastRowExclusive(center.Y + radii.Y); y++)
        {
            var dy = (y + 0.5f - center.Y) / radii.Y;
            var half = radii.X * MathF.Sqrt(MathF.Max(0f, 1f - (dy * dy)));
            var (x0, x1) = ColumnsBetween(center.X - half, center.X + half);
            Span(y, x0, x1, color);
        }
    }

    /// <summary>A polygon filled by the even-odd rule, so it may be given either way round.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        if (points.Count < 3)
        {
            return;
        }

        var low = points.Min(p => p.Y);
        var high = points.Max(p => p.Y);
        var crossings = new List<float>();
        for (var y = FirstRow(low); y < LastRowExclusive(high); y++)
        {
            var scan = y + 0.5f;
            crossings.Clear();
            for (var i = 0; i < points.Count; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Count];
                if ((a.Y <= scan) != (b.Y <= scan))
                {
                    crossings.Add(a.X + ((scan - a.Y) / (b.Y - a.Y) * (b.X - a.X)));
                }
            }

            crossings.Sort();
            for (var i = 0; i + 1 < crossings.Count; i += 2)
            {
                var (x0, x1) = ColumnsBetween(crossings[i], crossings[i + 1]);
                Span(y, x0, x1, color);
            }
        }
    }

    /// <summary>
    /// Capital letters and digits in the block font, bottom left of the first letter at
    /// <paramref name="origin"/>, each font dot <paramref name="dot"/> pixels wide and high.
    /// </summary>
    public void DrawText(string text, Vector2 origin, Vector2 dot, Color color)
    {
        var x = origin.X;
        foreach (var letter in text)
        {
            var rows = PixelFont.Glyph(letter);
            for (var row = 0; row < PixelFont.Height; row++)
            {
                for (var column = 0; column < PixelFont.Width; column++)
                {
                    if (rows[row][column] == '#')
                    {
                        var corner = new Vector2(x + (column * dot.X), origin.Y + ((PixelFont.Height - 1 - row) * dot.Y));
                        FillRect(corner, corner + dot, color);
                    }
                }
            }

            x += PixelFont.Advance * dot.X;
        }
    }

    /// <summary>Width in pixels of a text drawn with dots <paramref name="dotWidth"/> wide.</summary>
    public static float TextWidth(string text, float dotWidth) =>
        text.Length == 0 ? 0f : ((text.Length * PixelFont.Advance) - (PixelFont.Advance - PixelFont.Width)) * dotWidth;

    private int FirstRow(float y) => Math.Max(Clip.Y, (int)MathF.Ceiling(y - 0.5f));

    private int LastRowExclusive(float y) => Math.Min(Clip.Top, (int)MathF.Ceiling(y - 0.5f));

    private (int First, int End) ColumnsBetween(float from, float to) =>
        (Math.Max(Clip.X, (int)MathF.Ceiling(from - 0.5f)), Math.Min(Clip.Right, (int)MathF.Ceiling(to - 0.5f)));

    private void Span(int y, int x0, int x1, Color color)
    {
        if (x1 <= x0)
        {
            return;
        }

        var pixels = _texture.Pixels;
        byte r = color.R8, g = color.G8, b = color.B8, a = color.A8;
        var i = ((y * _texture.Width) + x0) * Texture2D.BytesPerPixel;
        for (var x = x0; x < x1; x++, i += Texture2D.BytesPerPixel)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }
}

using Raylib = Raylib_cs.Raylib;

namespace Skyramp.Tests.Desktop;

/// <summary>A decoded PNG (raylib's image loader needs no window), rows from the top.</summary>
internal sealed class Picture
{
    private readonly Raylib_cs.Color[] _pixels;

    private Picture(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable PNG");
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColours() => _pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>The share of pixels (0–1) whose colour differs from the same pixel of <paramref name="other"/> by more than a little.</summary>
    public double ChangedShare(Picture other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var changed = 0;
        for (var i = 0; i < _pixels.Length; i++)
        {
            var (a, b) = (_pixels[i], other._pixels[i]);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 48)
            {
                changed++;
            }
        }

        return (double)changed / _pixels.Length;
    }

    /// <summary>Fails unless the picture shows something and differs enough from <paramref name="before"/>, the shot taken ahead of it.</summary>
    public void AssertShownAfter(Picture before, string name)
    {
        Assert.True(DistinctColours() > 50, $"the {name} picture is nearly blank");
        Assert.True(ChangedShare(before) > 0.05, $"the {name} picture hardly differs from the one before");
    }

    /// <summary>The mean position of the pixels that match, or null when none does.</summary>
    public (double X, double Y, int Count)? Centroid(Func<Raylib_cs.Color, bool> match)
    {
        double x = 0, y = 0;
        var count = 0;
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                if (match(_pixels[(row * Width) + column]))
                {
                    x += column;
                    y += row;
                    count++;
                }
            }
        }

        return count == 0 ? null : (x / count, y / count, count);
    }
}

using Skyramp.Platform.Render;

namespace Skyramp.Platform.Effects;

/// <summary>Particle sprites painted in code, so effects need no image file.</summary>
public static class ParticleSprites
{
    public const int SoftDotSize = 64;

    /// <summary>
    /// A white disc whose alpha falls smoothly from full at the centre to nothing at the rim, with
    /// no edge to see: smoke and spray. Tint it with the particle's colour. Shared; never change it.
    /// </summary>
    public static Texture2D SoftDot { get; } = PaintSoftDot();

    /// <summary>The soft dot's alpha at <paramref name="distance"/> from the centre, in radii: its slope is 0 at the rim.</summary>
    private static float SoftDotAlpha(float distance)
    {
        var inside = 1f - (distance * distance);
        return inside > 0f ? inside * inside : 0f;
    }

    private static Texture2D PaintSoftDot()
    {
        var texture = new Texture2D(SoftDotSize, SoftDotSize) { Name = "effects/soft dot", Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        var radius = SoftDotSize * 0.5f;
        for (var y = 0; y < SoftDotSize; y++)
        {
            for (var x = 0; x < SoftDotSize; x++)
            {
                var dx = (x + 0.5f - radius) / radius;
                var dy = (y + 0.5f - radius) / radius;
                texture.SetPixel(x, y, Color.White.WithAlpha(SoftDotAlpha(MathF.Sqrt((dx * dx) + (dy * dy)))));
            }
        }

        texture.Apply();
        return texture;
    }
}

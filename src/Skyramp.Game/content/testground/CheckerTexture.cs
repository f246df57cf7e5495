/*
 * Paints a tileable square pixel by pixel, then calls Apply once after the last pixel is set; size
 * must be at least 2, because a half of 0 would make the modulo throw.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.TestGround;

/// <summary>A two-by-two checker with thin grid lines, so motion over the ground reads.</summary>
public static class CheckerTexture
{
    public static Texture2D Create(int size, Color light, Color dark, Color line)
    {
        var texture = new Texture2D(size, size) { Name = "Checker", Filter = TextureFilter.Trilinear, Wrap = TextureWrap.Repeat };
        var half = size / 2;
        var lineWidth = Math.Max(1, size / 64);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // At size 64, half is 32 and the line is 1 pixel wide, so rows and columns 0 and
                // 32 are line; no line sits on the far edge, which keeps repeated tiles from
                // doubling it.
                var onLine = x % half < lineWidth || y % half < lineWidth;
                var cell = (x < half) == (y < half) ? light : dark;
                texture.SetPixel(x, y, onLine ? line : cell);
            }
        }

        texture.Apply();
        return texture;
    }
}

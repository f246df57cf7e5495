/*
 * Turns one text command into textured quads: it picks an atlas by the run's size on screen, then
 * walks the UTF-16 text with a pen kept in the run's own units. Glyph shapes come from that atlas
 * but pen steps come from the font set's layout metrics, so changing atlas does not move the text.
 */
using System.Numerics;
using System.Text;
using Skyramp.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Skyramp.Desktop.Ui;

/// <summary>Draws a text run glyph by glyph from the atlas nearest its size on screen, along the run's axes.</summary>
internal static class UiTextPainter
{
    public static void Draw(UiFontSet fonts, in UiDrawCommand run, RlColor color)
    {
        var pixelsPerUnit = run.TextDown.Length();
        var lineBox = fonts.PixelSize(run.FontSize);
        var atlas = fonts.For(lineBox * pixelsPerUnit, run.Bold);
        // Example: a line box of 24 units at 2 pixels per unit needs 48 pixels, so the 64 atlas is
        // used and one atlas pixel is 24 / 64 = 0.375 units.
        var unitsPerAtlasPixel = lineBox / atlas.BaseSize;
        var origin = run.TextOrigin;
        if (run.TextAcross.Y == 0f && run.TextDown.X == 0f)
        {
            // Upright text on whole pixels keeps its stems sharp.
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        }

        var texture = atlas.TextureSize;
        var text = run.TextSpan;
        var pen = 0f;
        while (!text.IsEmpty)
        {
            // A broken surrogate decodes to U+FFFD and still consumes input, so the loop ends.
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[used..];
            var codepoint = rune.Value;
            // Spaces draw no quad but still move the pen below; control characters advance by 0.
            if (codepoint > ' ')
            {
                var (source, offset) = atlas.Glyph(atlas.Index(codepoint));
                var left = pen + (offset.X * unitsPerAtlasPixel);
                var top = offset.Y * unitsPerAtlasPixel;
                var right = left + (source.Width * unitsPerAtlasPixel);
                var bottom = top + (source.Height * unitsPerAtlasPixel);
                var uvMin = new Vector2(source.X, source.Y) / texture;
                var uvMax = new Vector2(source.X + source.Width, source.Y + source.Height) / texture;
                UiQuadPainter.Quad(
                    atlas.TextureId,
                    color,
                    At(origin, run, left, top),
                    At(origin, run, right, top),
                    At(origin, run, right, bottom),
                    At(origin, run, left, bottom),
                    uvMin,
                    new Vector2(uvMax.X, uvMin.Y),
                    uvMax,
                    new Vector2(uvMin.X, uvMax.Y));
            }

            pen += fonts.Advance(codepoint, run.FontSize, run.Bold);
        }
    }

    private static Vector2 At(Vector2 origin, in UiDrawCommand run, float across, float down) =>
        origin + (run.TextAcross * across) + (run.TextDown * down);
}

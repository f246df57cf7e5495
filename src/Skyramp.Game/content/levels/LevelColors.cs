/*
 * Turns colour text into a Color through TryParse; Parse adds the caller's fallback for null or
 * rejected text.
 */
using System.Globalization;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Levels;

/// <summary>Colours as level files write them: "#RRGGBB".</summary>
internal static class LevelColors
{
    public static bool TryParse(string text, out Color color)
    {
        color = Color.White;
        // The length test comes first, so empty text fails before text[0] is read; "#FF8000" gives
        // rgb 0xFF8000.
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            return false;
        }

        color = Color.FromHex(rgb);
        return true;
    }

    public static Color Parse(string? text, Color fallback) => text != null && TryParse(text, out var color) ? color : fallback;
}

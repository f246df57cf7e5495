/*
 * Turns the value of a colour tag into a colour for RichTextParser: a leading # sends the rest to
 * the hex reader, anything else is looked up by name, ignoring case. On failure it returns false,
 * and the parser then leaves the tag in the text as written.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Platform.Ui;

/// <summary>The colours a colour tag may name, and its #RRGGBB / #RRGGBBAA forms.</summary>
internal static class RichTextColors
{
    private static readonly (string Name, uint Rgb)[] Named =
    {
        ("aqua", 0x00FFFF), ("black", 0x000000), ("blue", 0x0000FF), ("brown", 0xA52A2A),
        ("cyan", 0x00FFFF), ("darkblue", 0x0000A0), ("fuchsia", 0xFF00FF), ("green", 0x008000),
        ("grey", 0x808080), ("gray", 0x808080), ("lightblue", 0xADD8E6), ("lime", 0x00FF00),
        ("magenta", 0xFF00FF), ("maroon", 0x800000), ("navy", 0x000080), ("olive", 0x808000),
        ("orange", 0xFFA500), ("purple", 0x800080), ("red", 0xFF0000), ("silver", 0xC0C0C0),
        ("teal", 0x008080), ("white", 0xFFFFFF), ("yellow", 0xFFFF00),
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return TryParseHex(value[1..], out color);
        }

        foreach (var (name, rgb) in Named)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = Color.FromHex(rgb);
                return true;
            }
        }

        color = default;
        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // The length is checked first because the number parser alone would take a short value
        // such as F0; the hex style refuses signs, spaces and a 0x prefix.
        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Six digits get an opaque alpha appended, so both forms unpack as RRGGBBAA: FFA500
        // becomes FFA500FF.
        var rgba = hex.Length == 6 ? (value << 8) | 0xFF : value;
        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }
}

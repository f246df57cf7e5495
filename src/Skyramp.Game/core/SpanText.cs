using System.Globalization;

namespace Skyramp.Game.Core;

/// <summary>Writes a text piece by piece into a buffer, for texts that change every frame without making garbage.</summary>
internal static class SpanText
{
    /// <summary>Copies <paramref name="text"/> to the front of <paramref name="rest"/> and moves past it; false when it does not fit.</summary>
    public static bool Append(ref Span<char> rest, ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(rest))
        {
            return false;
        }

        rest = rest[text.Length..];
        return true;
    }

    /// <summary>Formats <paramref name="value"/> invariantly to the front of <paramref name="rest"/> and moves past it; false when it does not fit.</summary>
    public static bool Append<T>(ref Span<char> rest, T value, string? format)
        where T : ISpanFormattable
    {
        if (!value.TryFormat(rest, out var written, format, CultureInfo.InvariantCulture))
        {
            return false;
        }

        rest = rest[written..];
        return true;
    }
}

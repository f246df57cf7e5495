using System.Globalization;
using Skyramp.Game.Core;

namespace Skyramp.Game.Screens;

/// <summary>
/// The HUD's speed and clock texts. The speed strings are kept once made, so a driving HUD makes
/// no new string for a speed it has shown before.
/// </summary>
public static class HudTexts
{
    public const string KmhLine = "\n<size=50>KM/H</size>";
    public const string TimeTitle = "<size=30>TIME</size>\n\n";

    /// <summary>Room for the longest clock: the minutes of the largest float have 37 digits.</summary>
    public const int TimeTextCapacity = 96;

    /// <summary>Speeds below this keep their strings.</summary>
    private const int KeptSpeeds = 1000;

    private static readonly string?[] SpeedStrings = new string?[KeptSpeeds];

    /// <summary>The number shown for a car speed in m/s: its size times Config.SpeedAdjust, rounded as "F0" rounds.</summary>
    public static int ShownSpeed(float metresPerSecond) =>
        (int)MathF.Round(MathF.Abs(metresPerSecond * Config.SpeedAdjust), MidpointRounding.ToEven);

    /// <summary>The number over the "KM/H" line.</summary>
    public static string SpeedText(int shown)
    {
        if ((uint)shown >= KeptSpeeds)
        {
            return shown.ToString(CultureInfo.InvariantCulture) + KmhLine;
        }

        return SpeedStrings[shown] ??= shown.ToString(CultureInfo.InvariantCulture) + KmhLine;
    }

    /// <summary>
    /// The clock for <paramref name="elapsed"/> seconds of the run under its title, written into
    /// <paramref name="destination"/> (at least <see cref="TimeTextCapacity"/> long) so a running clock
    /// makes no string. It shows one second more (the first second reads 00:01:000) as minutes,
    /// seconds and thousandths. The time is rounded to the thousandth once and split from that one
    /// count, so a thousandth that rounds up carries into the seconds and the seconds into the minutes.
    /// A negative or NaN time reads as 0, an infinite one as the largest float.
    /// </summary>
    public static ReadOnlySpan<char> TimeText(float elapsed, Span<char> destination)
    {
        var seconds = elapsed >= 0f ? Math.Min(elapsed, float.MaxValue) : 0f;
        // In double: every thousandth of a float-sized time stays exact, and the remainders below are exact.
        var thousandths = Math.Round(((double)seconds + 1d) * 1000d, MidpointRounding.AwayFromZero);
        var rest = destination;
        // Each part formatted on its own: an interpolated write boxes the values until the JIT has optimised it.
        var fits = SpanText.Append(ref rest, TimeTitle)
            && SpanText.Append(ref rest, Math.Floor(thousandths / 60000d), "00")
            && SpanText.Append(ref rest, ":")
            && SpanText.Append(ref rest, Math.Floor(thousandths % 60000d / 1000d), "00")
            && SpanText.Append(ref rest, ":")
            && SpanText.Append(ref rest, thousandths % 1000d, "000");
        if (!fits)
        {
            throw new ArgumentException($"The clock needs {TimeTextCapacity} characters of room.", nameof(destination));
        }

        return destination[..(destination.Length - rest.Length)];
    }
}

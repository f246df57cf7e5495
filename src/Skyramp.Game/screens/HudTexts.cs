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
    /// The clock for <paramref name="elapsed"/> seconds of the run under its title. It shows one
    /// second more (the first second reads 00:01:000): whole minutes, whole seconds and the
    /// thousandths, each a float formatted as it is, so the thousandths are rounded.
    /// </summary>
    public static string TimeText(float elapsed)
    {
        var t = elapsed + 1f;
        var minutes = MathF.Floor(t / 60f);
        var seconds = MathF.Floor(t % 60f);
        var thousandths = t % 1f * 1000f;
        return string.Create(CultureInfo.InvariantCulture, $"{TimeTitle}{minutes:00}:{seconds:00}:{thousandths:000}");
    }
}

using System.Globalization;
using Skyramp.Game.Core;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Screens;

/// <summary>
/// The win panel's finish line: the run's time, the level's best and how this run compares with
/// the best before it; all empty without a kept time (a level with no race).
/// </summary>
public static class FinishTexts
{
    public const string NewBest = "NEW BEST";

    /// <summary>The size of the times' digits, as the race clock writes them.</summary>
    public const int DigitsSize = 18;

    public static string Time(FinishTime? finish) => finish is { } run ? "TIME " + Utils.FormatSeconds(run.Seconds, DigitsSize) : string.Empty;

    public static string Best(FinishTime? finish) => finish is { } run ? "BEST " + Utils.FormatSeconds(run.Best, DigitsSize) : string.Empty;

    /// <summary>"NEW BEST" on a first finish; else the seconds gained (with a dash, as the font has no minus sign) or lost.</summary>
    public static string Difference(FinishTime? finish)
    {
        if (finish is not { } run)
        {
            return string.Empty;
        }

        if (run.IsFirst)
        {
            return NewBest;
        }

        var seconds = MathF.Abs(run.Difference).ToString("0.00", CultureInfo.InvariantCulture);
        return (run.IsNewBest ? "\u2013" : "+") + seconds + " s";
    }

    public static Color DifferenceColor(FinishTime? finish) => finish switch
    {
        null => ScreenStyle.Ink,
        { IsFirst: true } => ScreenStyle.Accent,
        { IsNewBest: true } => ScreenStyle.Go,
        _ => ScreenStyle.Danger,
    };
}

using System.Globalization;
using Skyramp.Game.Core;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Screens;

/// <summary>The win panel's finish line: the run's time, the level's best and how this run compares with the best before it.</summary>
public static class FinishTexts
{
    public const string NewBest = "NEW BEST";

    /// <summary>The size of the times' digits, as the race clock writes them.</summary>
    public const int DigitsSize = 18;

    public static string Time(FinishTime finish) => "TIME " + Utils.FormatSeconds(finish.Seconds, DigitsSize);

    public static string Best(FinishTime finish) => "BEST " + Utils.FormatSeconds(finish.Best, DigitsSize);

    /// <summary>"NEW BEST" on a first finish; else the seconds gained (with a dash, as the font has no minus sign) or lost.</summary>
    public static string Difference(FinishTime finish)
    {
        if (finish.IsFirst)
        {
            return NewBest;
        }

        var seconds = MathF.Abs(finish.Difference).ToString("0.00", CultureInfo.InvariantCulture);
        return (finish.IsNewBest ? "\u2013" : "+") + seconds + " s";
    }

    public static Color DifferenceColor(FinishTime finish) =>
        finish.IsFirst ? ScreenStyle.Accent : finish.IsNewBest ? ScreenStyle.Go : ScreenStyle.Danger;
}

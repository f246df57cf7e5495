using System.Globalization;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Screens;

// The progress a win saves and the events it logs, in GT levels or free-mode levels.
public sealed partial class AnimUIWin
{
    public const string FinishAction = "_finish";
    public const string GtModeName = "_stunt";
    public const string FreeModeName = "_free";
    public const string NoHelp = "NONE";

    /// <summary>Per-level win events are logged only on the first play days.</summary>
    public const int FirstDaysLogin = 2;

    private static bool IsGt => Config.GAMEMODE == Config.GameMode.StoryMode;

    /// <summary>The mode's level manager: the GT manager in GT levels, the ramp levels' one in free mode.</summary>
    private static ILevelManager? Levels => Config.ModeLevels;

    private static int LevelCount => IsGt ? GameManager.Instance.maxLevelGT : GameManager.Instance.maxLevelRamp;

    /// <summary>
    /// The level after the one won unlocks, unless every level already is; the highest unlocked
    /// level never goes down and never passes the last level.
    /// </summary>
    public static int UnlockAfterWin(int unlocked, int won, int count) =>
        unlocked < count - 1 ? Math.Min(Math.Max(unlocked, won + 1), count - 1) : unlocked;

    private static void SaveProgress()
    {
        if (Levels is not { } levels)
        {
            Log.Warning($"A win in {Config.GAMEMODE} without its level manager: the progress is not saved.");
            return;
        }

        var unlocked = UnlockAfterWin(levels.LevelUnlock, levels.CurrentLevel, LevelCount);
        levels.LevelUnlock = unlocked;
        if (IsGt)
        {
            GameManager.Instance.StepWinGT = 1;
            Keys.WinLevelGT.Set(1);
            Keys.UnlockLevelGT.Set(unlocked);
        }
        else
        {
            Config.loadMode?.StepWin = 1;
            Keys.WinLevelMega.Set(1);
            Keys.UnlockLevelMegaramp.Set(unlocked);
        }
    }

    private static void LogWin()
    {
        if (Levels is not { } levels)
        {
            return;
        }

        var level = levels.CurrentLevel + 1;
        var number = level.ToString(CultureInfo.InvariantCulture);
        var analytics = GameManager.Instance;
        var day = Keys.CountLogin.Get();
        if (day < FirstDaysLogin)
        {
            var prefix = IsGt ? "WinLevelStoryMode_" : "WinLevelFreeMode_";
            analytics.LogEventAnalytics(prefix + number + "_Day" + day.ToString(CultureInfo.InvariantCulture));
            Tracker.LogEvent(new LevelStatusEvent(FinishAction, IsGt ? GtModeName : FreeModeName, NoHelp, number));
        }

        if (MilestoneCode(level, IsGt) is { } code)
        {
            Tracker.LogEventML(code);
            analytics.LogEventAnalytics("fs1_level_win_" + number + (IsGt ? "_mod1" : "_mod2"));
        }
    }

    /// <summary>The tracker's code for a win of level <paramref name="level"/> (1-based) at the milestones 1, 3, 5 and 8.</summary>
    public static int? MilestoneCode(int level, bool gt)
    {
        int? step = level switch
        {
            1 => 0,
            3 => 1,
            5 => 2,
            8 => 3,
            _ => null,
        };
        return step + (gt ? 12 : 16);
    }
}

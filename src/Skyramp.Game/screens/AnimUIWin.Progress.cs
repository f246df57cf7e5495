using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Screens;

// The progress a win saves and the events it logs, in GT levels or free-mode levels.
public sealed partial class AnimUIWin
{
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
        if (Levels is { } levels)
        {
            Tracker.LogWin(IsGt, levels.CurrentLevel + 1, Keys.CountLogin.Get());
        }
    }
}

using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>The win screen (Config.animUIWin): where the coin animation starts the flying coins, and the buttons it drives.</summary>
public interface IWinScreen
{
    /// <summary>Anchor of the single reward.</summary>
    Transform? Reward { get; }

    /// <summary>Anchor of the tripled reward.</summary>
    Transform? RewardX3_1 { get; }

    /// <summary>Takes the run's coins.</summary>
    UiButton? btnCollect_1 { get; }

    /// <summary>Triples the run's coins after a rewarded video.</summary>
    UiButton? btnGetX3_1 { get; }

    /// <summary>After <paramref name="delay"/> seconds: the rating prompt where it is due, then the next and restart buttons.</summary>
    void ShowBtn(float delay);
}

/// <summary>The end-of-run controller (LostGui, in the HUD's end panel) the mission manager hands a finished or lost run to.</summary>
public interface IRunEndScreen
{
    /// <summary>With <paramref name="yes"/>, after its wait: <paramref name="type"/> 1 opens the win panel, 0 respawns at the current checkpoint.</summary>
    void showLost(bool yes, int type);
}

/// <summary>The level manager's next-level button (StoryModeManager in GT levels, the ramp levels' manager in free mode).</summary>
public interface INextLevel
{
    void onClick_Next();
}

using Skyramp.Platform.Scene;

namespace Skyramp.Game.Screens;

/// <summary>The win screen (Config.animUIWin): where the coin animation starts the flying coins.</summary>
public interface IWinScreen
{
    /// <summary>Anchor of the single reward.</summary>
    Transform? Reward { get; }

    /// <summary>Anchor of the tripled reward.</summary>
    Transform? RewardX3_1 { get; }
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

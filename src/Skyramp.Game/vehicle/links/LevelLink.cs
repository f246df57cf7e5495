using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>What the finish lines use of a level manager: TestGetInCar (ramp levels) or StoryModeManager (GT levels).</summary>
public interface ILevelManager
{
    /// <summary>The number the level's stars are saved under.</summary>
    int CurrentLevel { get; }

    /// <summary>The highest unlocked level; the win screen raises it.</summary>
    int LevelUnlock { get; set; }
}

/// <summary>The ramp levels' manager also replays the level after a win.</summary>
public interface IFreeModeLevelManager : ILevelManager
{
    bool Replay { get; set; }
}

/// <summary>Every call the finish lines make to the level managers; none while a manager is absent.</summary>
internal static class LevelLink
{
    public static IFreeModeLevelManager? FreeMode => Config.TestGetInCar;

    public static ILevelManager? Story => Config.storyModeManager;
}

using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>Every analytics event the car logs, in one place for the analytics tracker to take over.</summary>
internal static class AnalyticsLink
{
    /// <summary>The driver ran into a dead zone at checkpoint <paramref name="checkpoint"/>.</summary>
    public static void LevelLost(int checkpoint)
    {
        var prefix = Config.GAMEMODE == Config.GameMode.FreeMode ? "Level_FreeMode_Lose_" : "Level_StoryModes_Lose_";
        GameManager.Instance.LogEventAnalytics(prefix + checkpoint);
    }
}

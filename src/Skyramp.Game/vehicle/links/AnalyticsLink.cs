using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>Every analytics event the car logs, through the tracker.</summary>
internal static class AnalyticsLink
{
    /// <summary>The driver ran into a dead zone at checkpoint <paramref name="checkpoint"/>.</summary>
    public static void LevelLost(int checkpoint) =>
        Tracker.LogLose(Config.GAMEMODE != Config.GameMode.FreeMode, checkpoint);
}

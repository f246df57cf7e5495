namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>The app was removed; a record of the catalogue the game itself never sends.</summary>
public struct Feature_APP_REMOVE : ITrackerRecord
{
    public string? eventName = "app_remove";

    public Feature_APP_REMOVE()
    {
    }
}

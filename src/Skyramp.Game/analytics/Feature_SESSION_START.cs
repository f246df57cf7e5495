namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>A session began; a record of the catalogue the game itself never sends.</summary>
public struct Feature_SESSION_START : ITrackerRecord
{
    public string? eventName = "session_start";

    public Feature_SESSION_START()
    {
    }
}

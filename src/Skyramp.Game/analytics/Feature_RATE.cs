namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>A rating given at a level; a record of the catalogue the game itself never sends.</summary>
public struct Feature_RATE : ITrackerRecord
{
    public string? eventName = "rate";
    public string? star;
    public string? level;

    public Feature_RATE()
    {
    }
}

namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>A user property: the first field names it, the second is its value.</summary>
public struct USER_PROPERTIES : ITrackerRecord
{
    public USER_PROPERTIES_TYPE user_properties;
    public string? value;
}

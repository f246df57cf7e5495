namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>An ad's outcome at a placement; its fields are sent in this order.</summary>
public struct Feature_AD_STATUS : ITrackerRecord
{
    public EVENT_NAME eventName;
    public ACTION_NAME action_name;
    public string? status_Ad_position;
    public STATUS_RESULT status_result;
    public STATUS_INTERNET status_internet;
}

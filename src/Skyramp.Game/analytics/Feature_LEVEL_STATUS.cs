namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>A level started or finished, in which mode, with which help; its fields are sent in this order.</summary>
public struct Feature_LEVEL_STATUS : ITrackerRecord
{
    public EVENT_NAME eventName = EVENT_NAME.level_status;
    public ACTION_NAME action_name;
    public MODE mode;
    public USE_HELP use_help;
    public string? level;

    public Feature_LEVEL_STATUS()
    {
    }
}

namespace Skyramp.Game.Analytics;

// Members are sent by name, so their spelling is the events' own.
#pragma warning disable CA1707, SA1300, CA1720

public enum EVENT_NAME
{
    ad_status,
    level_status,
}

/// <summary>What an event reports: the ad actions, or a level's start and finish.</summary>
public enum ACTION_NAME
{
    NONE,
    _ads_reward,
    _force_ads,
    _,
    _start,
    _finish,
}

public enum STATUS_RESULT
{
    NONE,
    _fail,
    _succeed,
}

public enum STATUS_INTERNET
{
    NONE,
    _yes,
    _no,
}

public enum MODE
{
    NONE,
    _stunt,
    _racing,
    _free,
}

public enum USE_HELP
{
    NONE,
    _yes,
    _no,
}

public enum USER_PROPERTIES_TYPE
{
    time_play,
}

using System.Globalization;
using Skyramp.Game.Analytics;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Game.Core;

/// <summary>
/// The game's way into analytics, forwarding to the live <see cref="TrackerController"/>. Records
/// and properties wait for the tracker's readiness and are dropped before it; milestones of the
/// machine-learning feed go at once. Without a tracker every call is dropped.
/// </summary>
public static class Tracker
{
    /// <summary>Per-level win events are sent only on the first play days.</summary>
    public const int FirstDaysLogin = 2;

    /// <summary>An event built from <paramref name="record"/>: its fields in order, the first the name, absent and NONE ones left out.</summary>
    public static void LogEvent<T>(T record)
        where T : struct, ITrackerRecord
    {
        if (Ready() is not { } tracker)
        {
            return;
        }

        Collect(tracker, record);
        if (tracker.listValue.Count == 0)
        {
            return;
        }

        tracker.listProperties.Clear();
        for (var i = 1; i < tracker.listName.Count; i++)
        {
            tracker.listProperties.Add(AnalyticsParameter.Of(tracker.listName[i], tracker.listValue[i]));
        }

        if (tracker.enableLog && Config.DEBUG)
        {
            Utils.Log("Tracker " + string.Join(' ', tracker.listValue));
        }

        tracker.Service?.LogEvent(tracker.listValue[0], tracker.listProperties);
    }

    /// <summary>An event with its own parameters, such as ad revenue.</summary>
    public static void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (Ready() is { } tracker)
        {
            tracker.Service?.LogEvent(name, parameters);
        }
    }

    /// <summary>A milestone of the machine-learning feed, sent whether or not the service is ready.</summary>
    public static void LogEventML(ML_EVENT_TYPE eventName) => Send(eventName.ToString());

    /// <summary>The property named by the record's first field, set to its second.</summary>
    public static void SetUserProperties(USER_PROPERTIES property)
    {
        if (Ready() is { } tracker && property.value != null)
        {
            tracker.Service?.SetUserProperty(property.user_properties.ToString(), property.value);
        }
    }

    /// <summary>A level of either mode starts: its named event and its status record, which carries no mode.</summary>
    public static void LogLevelStart(bool gt, int level, int loginDay)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        GameManager.Instance.LogEventAnalytics((gt ? "StartLevelStoryMode_" : "StartLevelFreeMode_") + number + "_Day" + Day(loginDay));
        LogEvent(new Feature_LEVEL_STATUS { action_name = ACTION_NAME._start, level = number });
    }

    /// <summary>
    /// Level <paramref name="level"/> (1-based) is won: on the first play days its named event and
    /// status record; at the milestone levels the milestone, both ungated and as a named event.
    /// </summary>
    public static void LogWin(bool gt, int level, int loginDay)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        var analytics = GameManager.Instance;
        if (loginDay < FirstDaysLogin)
        {
            analytics.LogEventAnalytics((gt ? "WinLevelStoryMode_" : "WinLevelFreeMode_") + number + "_Day" + Day(loginDay));
            LogEvent(new Feature_LEVEL_STATUS { action_name = ACTION_NAME._finish, mode = gt ? MODE._stunt : MODE._free, level = number });
        }

        if (WinMilestone(level, gt) is { } milestone)
        {
            LogEventML(milestone);
            analytics.LogEventAnalytics(milestone.ToString());
        }
    }

    /// <summary>The car ran into a dead zone with <paramref name="checkpoint"/> reached.</summary>
    public static void LogLose(bool gt, int checkpoint) =>
        GameManager.Instance.LogEventAnalytics((gt ? "Level_StoryModes_Lose_" : "Level_FreeMode_Lose_") + checkpoint.ToString(CultureInfo.InvariantCulture));

    /// <summary>The milestone of a win of level <paramref name="level"/> (1-based) at the levels 1, 3, 5 and 8.</summary>
    public static ML_EVENT_TYPE? WinMilestone(int level, bool gt)
    {
        int? step = level switch
        {
            1 => 0,
            3 => 1,
            5 => 2,
            8 => 3,
            _ => null,
        };
        var first = gt ? ML_EVENT_TYPE.fs1_level_win_1_mod1 : ML_EVENT_TYPE.fs1_level_win_1_mod2;
        return step is { } s ? first + s : null;
    }

    /// <summary>A plain named event to the service, without the tracker's gate; the caller gates it.</summary>
    internal static void Send(string name) => TrackerController.Existing?.Service?.LogEvent(name);

    private static TrackerController? Ready() => TrackerController.Existing is { analyticsIsReady: true } tracker ? tracker : null;

    private static string Day(int loginDay) => loginDay.ToString(CultureInfo.InvariantCulture);

    private static void Collect<T>(TrackerController tracker, T record)
        where T : struct, ITrackerRecord
    {
        tracker.listName.Clear();
        tracker.listValue.Clear();
        object boxed = record;
        foreach (var field in RecordFields<T>.InOrder)
        {
            if (field.GetValue(boxed)?.ToString() is { } text && text != TrackerController.NONE)
            {
                tracker.listName.Add(field.Name);
                tracker.listValue.Add(text);
            }
        }
    }
}

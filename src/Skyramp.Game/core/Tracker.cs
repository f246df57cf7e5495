using System.Globalization;
using Skyramp.Game.Analytics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Game.Core;

/// <summary>A level-status record: a level started or finished, in which mode, with which help.</summary>
public sealed record LevelStatusEvent(string Action, string Mode, string Help, string Level)
{
    public const string Name = "level_status";
}

/// <summary>
/// The analytics tracker's records beside the plain named events of <see cref="GameManager.LogEventAnalytics"/>.
/// The services issue's tracker takes them over through the sinks; until then they are logged.
/// </summary>
public static class Tracker
{
    public static Action<LevelStatusEvent>? LevelStatusSink { get; set; }

    public static Action<int>? MilestoneSink { get; set; }

    public static void LogEvent(LevelStatusEvent record)
    {
        Log.Info($"{LevelStatusEvent.Name} {record.Action} {record.Mode} {record.Help} {record.Level}");
        LevelStatusSink?.Invoke(record);
    }

    public static void LogEvent(Feature_AD_STATUS record) =>
        Log.Info($"{record.eventName} {record.action_name} {record.status_Ad_position} {record.status_result} {record.status_internet}");

    /// <summary>A named event with its parameters in order, such as an ad's revenue.</summary>
    public static void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Log.Info($"{name} {string.Join(' ', parameters.Select(p => p.IsNumber ? $"{p.Name}={p.Number.ToString(CultureInfo.InvariantCulture)}" : $"{p.Name}={p.Text}"))}");

    /// <summary>A milestone code for the tracker's machine-learning feed.</summary>
    public static void LogEventML(int code)
    {
        Log.Info($"milestone {code}");
        MilestoneSink?.Invoke(code);
    }

    internal static void Reset()
    {
        LevelStatusSink = null;
        MilestoneSink = null;
    }
}

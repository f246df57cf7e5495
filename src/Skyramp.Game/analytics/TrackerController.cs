using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Game.Analytics;

/// <summary>
/// Sends the game's analytics records and properties once the service is ready. One lives for the
/// whole app run; a second one destroys itself. <see cref="Start"/> hands it the app run's service.
/// </summary>
public sealed class TrackerController : Singleton<TrackerController>
{
    /// <summary>The text of an absent value; a field that reads so is left out of the event.</summary>
    public const string NONE = "NONE";

    public const string ObjectName = "TrackerController";

#pragma warning disable SA1307, SA1401, CA1051 // the tracker's fields, under the names the other managers use
    /// <summary>In a debug build, each record sent is also a log line.</summary>
    public bool enableLog = true;

    /// <summary>Raised by the remote configuration's start-up when the service is available; gated calls before are dropped.</summary>
    public bool analyticsIsReady;

    /// <summary>The parameters of the event being built.</summary>
    public List<AnalyticsParameter> listProperties = new();

    /// <summary>The field names and their text of the record being built.</summary>
    public List<string> listName = new();

    public List<string> listValue = new();
#pragma warning restore SA1307, SA1401, CA1051

    /// <summary>Where events go; none until <see cref="Start"/>, and then every call is dropped.</summary>
    public IAnalyticsService? Service { get; private set; }

    /// <summary>The live tracker: the first one made, else one in the loaded scenes, else none (never made here).</summary>
    public static TrackerController? Existing
    {
        get
        {
            if (_first is { SceneObject.IsDestroyed: false } first && Engine.HasCurrent && first.Engine == Engine.Current)
            {
                return first;
            }

            _first = Engine.HasCurrent ? Engine.Current.FindObjectOfType<TrackerController>() : null;
            return _first;
        }
    }

    private static TrackerController? _first;

    /// <summary>Gives the app run's tracker its service, making the tracker if there is none yet, and tells the service who the user is.</summary>
    public static TrackerController Start(Engine engine, IAnalyticsSession analytics)
    {
        var tracker = engine.FindObjectOfType<TrackerController>()
            ?? new SceneObject(ObjectName, engine).AddBehaviour(new TrackerController());
        tracker.Service = analytics;
        analytics.SetUserId(analytics.UserId);
        return tracker;
    }

    internal static void Forget() => _first = null;

    protected override void OnCreate()
    {
        if (Existing is { } first && first != this)
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _first = this;
        SceneObject.MarkKeepAcrossLoads();
    }
}

using System.Globalization;
using Skyramp.Game.Analytics;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Tests.Analytics;

/// <summary>
/// An analytics service that writes down what reaches it: each event as its name followed by
/// "name=value" for each parameter, the user properties and the user ids.
/// </summary>
internal sealed class RecordingAnalytics : IAnalyticsSession
{
    public const string User = "5f0c6a1e-4d1b-4c55-9a43-1d2b8c0e7f10";

    public List<string> Sent { get; } = new();

    public List<(string Name, string Value)> Properties { get; } = new();

    public List<string> UserIds { get; } = new();

    public string UserId => User;

    /// <summary>The names of the events sent, without their parameters.</summary>
    public IEnumerable<string> Names => Sent.Select(e => e.Split(' ')[0]);

    /// <summary>A recorder as the app run's service, with the tracker's and the game manager's readiness as given.</summary>
    public static RecordingAnalytics Install(Engine engine, bool ready = true)
    {
        var recorder = new RecordingAnalytics();
        TrackerController.Start(engine, recorder).analyticsIsReady = ready;
        GameManager.Instance.analyticsIsReady = ready;
        return recorder;
    }

    public void LogEvent(string name) => Sent.Add(name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Sent.Add(string.Join(' ', parameters.Select(p => $"{p.Name}={(p.IsNumber ? p.Number.ToString(CultureInfo.InvariantCulture) : p.Text)}").Prepend(name)));

    public void SetUserProperty(string name, string value) => Properties.Add((name, value));

    public void SetUserId(string id) => UserIds.Add(id);

    public void Dispose()
    {
    }
}

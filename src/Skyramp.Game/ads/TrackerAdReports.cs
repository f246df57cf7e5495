using Skyramp.Game.Analytics;
using Skyramp.Game.Core;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Game.Ads;

/// <summary>The game's analytics: events through the game manager, records and revenue through the tracker.</summary>
public sealed class TrackerAdReports : IAdReports
{
    public const string ImpressionEvent = "ad_impression";

    public void Event(string name) => GameManager.Instance.LogEventAnalytics(name);

    public void Status(Feature_AD_STATUS record) => Tracker.LogEvent(record);

    public void Impression(IReadOnlyList<AnalyticsParameter> parameters) => Tracker.LogEvent(ImpressionEvent, parameters);
}

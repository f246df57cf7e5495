/*
 * Records the ad manager's reports in three lists, one per kind of report, so tests can check the
 * order within a kind but not between kinds.
 */
using Skyramp.Game.Ads;
using Skyramp.Game.Analytics;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Tests.Ads;

/// <summary>What the ad manager reported, in order.</summary>
internal sealed class AdReportsSpy : IAdReports
{
    public List<string> Events { get; } = new();

    public List<Feature_AD_STATUS> Statuses { get; } = new();

    public List<IReadOnlyList<AnalyticsParameter>> Impressions { get; } = new();

    public void Event(string name) => Events.Add(name);

    public void Status(Feature_AD_STATUS record) => Statuses.Add(record);

    public void Impression(IReadOnlyList<AnalyticsParameter> parameters) => Impressions.Add(parameters);
}


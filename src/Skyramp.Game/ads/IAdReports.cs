using Skyramp.Game.Analytics;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Game.Ads;

/// <summary>Where the ad manager's analytics go: named events, ad-status records and ad revenue.</summary>
public interface IAdReports
{
    void Event(string name);

    void Status(Feature_AD_STATUS record);

    void Impression(IReadOnlyList<AnalyticsParameter> parameters);
}

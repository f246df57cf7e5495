using Skyramp.Game.Core;

namespace Skyramp.Game.Services;

/// <summary>
/// One whole-number remote value: its cache key (whose name is also the remote key and whose
/// default is the cache default), the least value that makes sense for it, and its field.
/// </summary>
internal sealed record RemoteIntSetting(IntKey Key, int Minimum, Func<RemoteConfigControl, int> Get, Action<RemoteConfigControl, int> Set)
{
    /// <summary>The seven whole-number values; seconds cannot be negative, switches and counts are taken as sent.</summary>
    public static readonly IReadOnlyList<RemoteIntSetting> All =
    [
        new(Keys.FullAdsEnable, int.MinValue, c => c.fullads_enable, (c, v) => c.fullads_enable = v),
        new(Keys.BannerEnable, int.MinValue, c => c.banner_enable, (c, v) => c.banner_enable = v),
        new(Keys.StartAppEnable, int.MinValue, c => c.startapp_enable, (c, v) => c.startapp_enable = v),
        new(Keys.FirstStartAppEnable, int.MinValue, c => c.first_startapp_enable, (c, v) => c.first_startapp_enable = v),
        new(Keys.TimeLoadStartApp, 0, c => c.time_load_startapp, (c, v) => c.time_load_startapp = v),
        new(Keys.AdsInterval, 0, c => c.ads_interval, (c, v) => c.ads_interval = v),
        new(Keys.LevelNoAds, int.MinValue, c => c.level_no_ads, (c, v) => c.level_no_ads = v),
    ];
}

using Skyramp.Game.Analytics;
using Skyramp.Platform.Services.Analytics;

namespace Skyramp.Tests.Ads;

[Collection(SharedState.Name)]
public sealed class BannerAndRevenueTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The banner is made 2 s after set-up and follows the screens' requests whatever the remote switch holds; a request before it exists waits for it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheBannerFollowsShowAndHide(int bannerEnable)
    {
        _rig.Remote.banner_enable = bannerEnable;
        _rig.Manager.ShowBanner();
        _rig.Seconds(1.9f);
        Assert.Null(_rig.Mediation.BannerVisible);
        _rig.Seconds(0.2f);
        Assert.Equal(["create " + AdsRig.BannerUnit, "banner on"], _rig.Mediation.Calls[^2..]);

        _rig.Manager.HideBanner();
        Assert.False(_rig.Mediation.BannerVisible);
        _rig.Manager.ShowBanner();
        Assert.True(_rig.Mediation.BannerVisible);
    }

    [Fact]
    public void ToggleFlipsTheBanner()
    {
        _rig.Loaded();

        _rig.Manager.ToggleBannerVisibility();
        Assert.True(_rig.Mediation.BannerVisible);
        _rig.Manager.ToggleBannerVisibility();
        Assert.False(_rig.Mediation.BannerVisible);
        Assert.False(_rig.Manager.isBannerShowing);
    }

    /// <summary>Revenue goes out as "ad_impression" with its six parameters in order, only once analytics is ready.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RevenueIsReportedOnlyOnceAnalyticsIsReady(bool ready)
    {
        _rig.Loaded();
        _rig.AnalyticsReady(ready);

        _rig.Mediation.PayRevenue(AdsRig.MainUnit, "GT Mode");

        if (!ready)
        {
            Assert.Empty(_rig.Reports.Impressions);
            return;
        }

        AnalyticsParameter[] expected =
        [
            AnalyticsParameter.Of("ad_platform", "house"),
            AnalyticsParameter.Of("ad_source", "HouseNetwork"),
            AnalyticsParameter.Of("ad_unit_name", AdsRig.MainUnit),
            AnalyticsParameter.Of("ad_format", "GT Mode"),
            AnalyticsParameter.Of("currency", "USD"),
            AnalyticsParameter.Of("value", 0.004),
        ];
        Assert.Equal(expected, Assert.Single(_rig.Reports.Impressions));
    }

    /// <summary>Revenue with no tracker yet is dropped without making one.</summary>
    [Fact]
    public void RevenueWithoutATrackerMakesNone()
    {
        _rig.Loaded();

        _rig.Mediation.PayRevenue(AdsRig.MainUnit, "GT Mode");

        Assert.Empty(_rig.Reports.Impressions);
        Assert.Null(TrackerController.Existing);
    }
}

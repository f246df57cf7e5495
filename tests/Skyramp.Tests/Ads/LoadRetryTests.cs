namespace Skyramp.Tests.Ads;

[Collection(SharedState.Name)]
public sealed class LoadRetryTests
{
    /// <summary>Each format retries a failed load (the banner its creation) after 2, 4, 8, 16, 32 s and then every 64 s; a load that fills sets its count back to 0.</summary>
    [Theory]
    [InlineData(AdsRig.MainUnit, 1f)]
    [InlineData(AdsRig.RewardedUnit, 1f)]
    [InlineData(AdsRig.BannerUnit, 2f)]
    public void TenFailedLoadsBackOffToAMinute(string unit, float firstLoad)
    {
        using var rig = new AdsRig();
        rig.Network.IsReachable = false;
        rig.Mediation.Fills = false;

        rig.Seconds(firstLoad + 2 + 4 + 8 + 16 + 32 + (5 * 64) + 1);

        var times = rig.Mediation.Loads.Where(l => l.Unit == unit).Select(l => l.At).ToList();
        Assert.Equal(firstLoad, times[0], 0.01);
        var gaps = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 1)).ToList();
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64, 64, 64, 64], gaps);
        Assert.Equal(11, Attempts(rig, unit));

        rig.Mediation.Fills = true;
        rig.Seconds(64f);
        Assert.Equal(0, Attempts(rig, unit));
    }

    /// <summary>Nothing loads before the mediation says it is initialised; then the first loads come on time.</summary>
    [Fact]
    public void TheFormatsAreSetUpOnlyOnceTheMediationIsInitialised()
    {
        using var rig = new AdsRig(initializesAtOnce: false);
        rig.Seconds(5f);
        Assert.Equal(["key " + AdsRig.SdkKey, "initialise"], rig.Mediation.Calls);

        rig.Mediation.FinishInitialising();
        rig.Seconds(1.05f);
        Assert.Equal(["load " + AdsRig.MainUnit, "load " + AdsRig.StartUnit, "load " + AdsRig.RewardedUnit], rig.Mediation.Calls[2..]);
        rig.Seconds(1f);
        Assert.Equal("create " + AdsRig.BannerUnit, rig.Mediation.Calls[^1]);
    }

    /// <summary>The start unit loads once, at set-up and only with a network that answers; a closed one is never reloaded.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheStartUnitLoadsOnceWhenTheNetworkAnswers(bool online, int startLoads)
    {
        using var rig = new AdsRig();
        rig.Network.IsReachable = online;
        rig.Loaded();
        for (var i = 0; i < 3; i++)
        {
            rig.Manager.ShowAdUnit_StartAds(rig.Step("start"), "fa_open_game");
            rig.Manager.ShowAdUnit(rig.Step("main"), "GT Mode", true);
            if (rig.Mediation.Calls[^1].StartsWith("show", StringComparison.Ordinal))
            {
                rig.Mediation.Close();
            }

            rig.Seconds(1.5f);
        }

        Assert.Equal(startLoads, rig.Mediation.Calls.Count(c => c == "load " + AdsRig.StartUnit));
    }

    private static int Attempts(AdsRig rig, string unit) => unit switch
    {
        AdsRig.MainUnit => rig.Manager.interstitialRetryAttempt,
        AdsRig.RewardedUnit => rig.Manager.rewardedRetryAttempt,
        _ => rig.Manager.bannerRetryAttempt,
    };
}

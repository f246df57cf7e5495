/*
 * Checks AdsManager's rewarded videos: when the reward step runs, what is reported, and how a
 * video affects later interstitials and loads. A test asks for a video with a named step, then
 * plays the network's part by raising the reward, the close or a display failure, and advances
 * time to let the delayed payout run. Only the reward notification leads to a payout; closing
 * alone does not. The pending step sits in a static field of the manager, hence the shared-state
 * collection.
 */
using Skyramp.Game.Ads;
using Skyramp.Game.Analytics;
using Skyramp.Platform.Services;

namespace Skyramp.Tests.Ads;

[Collection(SharedState.Name)]
public sealed class RewardedTests : IDisposable
{
    private readonly AdsRig _rig = new AdsRig().Loaded();

    public void Dispose() => _rig.Dispose();

    private ScriptedMediation Mediation => _rig.Mediation;

    private AdsManager Manager => _rig.Manager;

    /// <summary>The reward is paid 0.3 s of real time after the video ends, once, even with the game stopped; a repeated reward notification pays nothing more.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ARewardPaysOnceAfterAShortRealWait(float timeScale)
    {
        _rig.Engine.Clock.TimeScale = timeScale;
        Manager.ShowRewardVideo(_rig.Step("triple"), "Get3X");
        Assert.Contains($"show {AdsRig.RewardedUnit} Get3X", Mediation.Calls);

        Mediation.Reward();
        Mediation.Reward();
        // 0.25 s is short of the 0.3 s wait; the next 0.1 s brings it to 0.35 s, and the step has
        // run before the video closes.
        _rig.Seconds(0.25f);
        Assert.Empty(_rig.Ran);
        _rig.Seconds(0.1f);
        Mediation.Close();
        _rig.Seconds(1f);

        Assert.Equal(["triple"], _rig.Ran);
        // The step sees the scale the test set, 0 included: unlike an interstitial's continuation,
        // a reward does not put the clock back to full speed.
        Assert.Equal([timeScale], _rig.RanAtScale);
        Assert.Null(AdsManager.actionRewarded);
        var status = _rig.Reports.Statuses[^1];
        Assert.Equal((ACTION_NAME._ads_reward, "Get3X", STATUS_RESULT._succeed, STATUS_INTERNET.NONE), (status.action_name, status.status_Ad_position, status.status_result, status.status_internet));
        Assert.Contains("RewardedVideoAdRewardedEvent_Get3X", _rig.Reports.Events);
    }

    /// <summary>A video closed early, or one that fails to show, pays nothing, now or with a later video's reward.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoWithoutItsRewardPaysNothing(bool closes)
    {
        Manager.ShowRewardVideo(_rig.Step("early"), "GetCar");
        if (closes)
        {
            Mediation.Close();
        }
        else
        {
            Mediation.FailDisplay();
        }

        // Covers the payout delay, so a wrongly paid reward would show, and gives the next video
        // time to load.
        _rig.Seconds(2f);
        Assert.Empty(_rig.Ran);

        Manager.ShowRewardVideo(_rig.Step("watched"), "GetCoinGara");
        Mediation.Reward();
        Mediation.Close();
        _rig.Seconds(1f);
        // Only the second step may run; "early" here would mean that the first request's step had
        // outlived its video.
        Assert.Equal(["watched"], _rig.Ran);
    }

    [Fact]
    public void ARewardBlocksInterstitialsForTheInterval()
    {
        Manager.ShowRewardVideo(_rig.Step("coins"), "GetCoinMenu");
        Mediation.Reward();
        Mediation.Close();
        // The interval counts from the video, as no interstitial has shown: a request at 19.5 s
        // goes on without an ad, and one at 20.1 s shows.
        _rig.Seconds(19.5f);

        Manager.ShowAdUnit(_rig.Step("missed"), "Back", false);
        Assert.Equal(["coins", "missed"], _rig.Ran);
        _rig.Seconds(0.6f);
        Manager.ShowAdUnit(_rig.Step("shown"), "Back", false);
        Assert.Contains($"show {AdsRig.MainUnit} Back", Mediation.Calls);
    }

    /// <summary>No video loaded: the toast, two events and a record by reachability, and no reward.</summary>
    [Theory]
    [InlineData(true, "RewardedVideoAdNotReady_InternetReady", STATUS_INTERNET._yes)]
    [InlineData(false, "RewardedVideoAdNotReady_InternetNotReady", STATUS_INTERNET._no)]
    public void AVideoNotReadyShowsTheToastAndPaysNothing(bool online, string reachabilityEvent, STATUS_INTERNET internet)
    {
        Manager.ShowRewardVideo(_rig.Step("first"), "GetCoinMenu");
        // Turned off before the next video's load, due a second after this one started, so that
        // load fails and no video is ready.
        Mediation.Fills = false;
        Mediation.Close();
        _rig.Seconds(1.1f);
        _rig.Network.IsReachable = online;
        var eventsBefore = _rig.Reports.Events.Count;
        var statusesBefore = _rig.Reports.Statuses.Count;

        Manager.ShowRewardVideo(_rig.Step("never"), "Get3X");
        _rig.Seconds(1f);

        Assert.Empty(_rig.Ran);
        Assert.Equal(AdsManager.NoInternetNotice, SystemNotice.Find(_rig.Engine)?.Text);
        // Takes just the first two new events, since others may follow during the 1 s wait; the
        // record below is likewise the first new one.
        Assert.Equal([reachabilityEvent, "RewardedVideoAdNotReady"], _rig.Reports.Events[eventsBefore..(eventsBefore + 2)]);
        var status = _rig.Reports.Statuses[statusesBefore];
        Assert.Equal((ACTION_NAME._ads_reward, "Get3X", STATUS_RESULT._fail, internet), (status.action_name, status.status_Ad_position, status.status_result, status.status_internet));
    }

    /// <summary>The next video loads a second after one starts, so it is ready when this one closes.</summary>
    [Fact]
    public void TheNextVideoLoadsWhileOneShows()
    {
        Manager.ShowRewardVideo(_rig.Step("coins"), "GetCoinMenu");
        _rig.Seconds(1.1f);

        // Checked while the first video is still up, so the load cannot have been caused by its
        // close.
        Assert.Equal(AdsRig.RewardedUnit, Mediation.Loads[^1].Unit);
        Mediation.Reward();
        Mediation.Close();
        Manager.ShowRewardVideo(_rig.Step("again"), "GetCoinMenu");
        // A count of 2 means the second request found a ready video with no time passing after the
        // close.
        Assert.Equal(2, Mediation.Calls.Count(c => c == $"show {AdsRig.RewardedUnit} GetCoinMenu"));
    }
}

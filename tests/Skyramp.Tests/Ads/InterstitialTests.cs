/*
 * Drives AdsManager's interstitial requests against a scripted ad network and checks when an ad
 * shows, when the caller's continuation runs and what is reported. A test asks with a named step
 * from the rig, ends the ad through the mediation, and moves time with Seconds; the steps that ran
 * are read from Ran and the clock speed they saw from RanAtScale. Ads start loaded, and the
 * interval between them is 20 s unless a test changes the remote value. The manager keeps its
 * pending continuation in a static field, so the class joins the shared-state collection and does
 * not run in parallel with the others in it.
 */
using Skyramp.Game.Ads;
using Skyramp.Game.Analytics;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Ads;

[Collection(SharedState.Name)]
public sealed class InterstitialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case begins with its own loaded rig and
    /// no interval running.
    /// </summary>
    private readonly AdsRig _rig = new AdsRig().Loaded();

    public void Dispose() => _rig.Dispose();

    private ScriptedMediation Mediation => _rig.Mediation;

    private AdsManager Manager => _rig.Manager;

    /// <summary>The run's first request shows at once; its continuation waits for the ad's end, runs once, and the main unit reloads a second later.</summary>
    [Theory]
    [InlineData(true, "InterstitialAdClosedEvent", STATUS_RESULT._succeed, STATUS_INTERNET.NONE)]
    [InlineData(false, "InterstitialAdShowFailedEvent", STATUS_RESULT._fail, STATUS_INTERNET._yes)]
    public void TheFirstAdShowsAndItsContinuationRunsOnceWhenItEnds(bool closes, string endEvent, STATUS_RESULT result, STATUS_INTERNET internet)
    {
        Manager.ShowAdUnit(_rig.Step("next"), "NextLevelStory", false);

        Assert.Contains($"show {AdsRig.MainUnit} NextLevelStory", Mediation.Calls);
        Assert.Empty(_rig.Ran);
        Assert.True(Manager.isAdsShowing);
        Assert.False(Manager.doneAdsInterval);

        // Counted before the ad ends, so that the reload it causes can be told from the loads made
        // at set-up.
        var loadsBefore = Mediation.Loads.Count;
        End(closes);
        // The mediation keeps its showing ad after an end, so this raises the same notification
        // again; the continuation must not run twice.
        End(closes);
        Assert.Equal(["next"], _rig.Ran);
        Assert.Null(AdsManager.actionFullAds);
        Assert.Contains(endEvent, _rig.Reports.Events);
        var status = _rig.Reports.Statuses[^1];
        Assert.Equal((ACTION_NAME._force_ads, "NextLevelStory", result, internet), (status.action_name, status.status_Ad_position, status.status_result, status.status_internet));

        // Nothing may load at 0.9 s; by 1.1 s there is exactly one new load, although the end was
        // notified twice.
        _rig.Seconds(0.9f);
        Assert.Equal(loadsBefore, Mediation.Loads.Count);
        _rig.Seconds(0.2f);
        Assert.Equal((AdsRig.MainUnit, 1), (Mediation.Loads[^1].Unit, Mediation.Loads.Count - loadsBefore));
    }

    /// <summary>Within the interval a request goes on at once with "miss time"; the wait runs in real time, so a stopped clock does not stretch it.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASecondRequestWithinTheIntervalMissesTime(float timeScale)
    {
        ShowAndClose("first");
        _rig.Engine.Clock.TimeScale = timeScale;
        // Half a second short of the 20 s interval, so the next request must be turned away.
        _rig.Seconds(19.5f);

        using (var log = Log.Capture())
        {
            Manager.ShowAdUnit(_rig.Step("second"), "ReplayFree", false);
            Assert.Contains(AdsManager.MissTime, log.Messages);
        }

        Assert.Equal(["first", "second"], _rig.Ran);
        Assert.DoesNotContain($"show {AdsRig.MainUnit} ReplayFree", Mediation.Calls);

        // 19.5 + 0.6 = 20.1 s since the first ad closed. The third request shows, which also
        // proves that the missed one did not start the wait again.
        _rig.Seconds(0.6f);
        Manager.ShowAdUnit(_rig.Step("third"), "ReplayFree", false);
        Assert.Contains($"show {AdsRig.MainUnit} ReplayFree", Mediation.Calls);
    }

    [Fact]
    public void AChangedIntervalDoesNotChangeTheWaitThatRuns()
    {
        ShowAndClose("first");
        _rig.Remote.ads_interval = 5;
        // 6 s is past the new 5 s interval but not the 20 s one that was running when the value
        // changed.
        _rig.Seconds(6f);
        Assert.False(Manager.doneAdsInterval);
        // 6 + 14.1 = 20.1 s, just past the old interval.
        _rig.Seconds(14.1f);
        Assert.True(Manager.doneAdsInterval);

        ShowAndClose("second");
        // The wait begun by the second ad uses the new value: still blocked at 4.9 s, open at 5.1
        // s.
        _rig.Seconds(4.9f);
        Assert.False(Manager.doneAdsInterval);
        _rig.Seconds(0.2f);
        Assert.True(Manager.doneAdsInterval);
    }

    /// <summary>With the remote switch off no interstitial ever shows, whatever unit or interval; only the main unit's request says why.</summary>
    [Theory]
    [InlineData("main", true)]
    [InlineData("main ignoring the interval", true)]
    [InlineData("start", false)]
    public void WithFullAdsOffEveryContinuationRunsAtOnce(string request, bool logsSwitch)
    {
        _rig.Remote.fullads_enable = 0;
        using var log = Log.Capture();

        Request(request, "Garage");
        // A second request straight after the first shows that no interval was started: both go
        // on, and neither logs the miss-time message.
        Request(request, "Quit");

        Assert.Equal(["Garage", "Quit"], _rig.Ran);
        Assert.DoesNotContain(Mediation.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
        Assert.Equal(logsSwitch ? 2 : 0, log.Messages.Count(m => m == AdsManager.FullAdsDisabledPrefix + "0"));
        Assert.DoesNotContain(AdsManager.MissTime, log.Messages);
    }

    /// <summary>No ad loaded: the continuation runs at once, then two events and a four-field record that say whether the network answers.</summary>
    [Theory]
    [InlineData(true, "InterstitialNotReady_InternetReady", STATUS_INTERNET._yes)]
    [InlineData(false, "InterstitialNotReady_InternetNotReady", STATUS_INTERNET._no)]
    public void AnAdNotReadyGoesOnAtOnceAndSaysWhy(bool online, string reachabilityEvent, STATUS_INTERNET internet)
    {
        ShowAndClose("first");
        // Set before the reload that follows a second after the close, so that load fails and the
        // main unit stays empty.
        Mediation.Fills = false;
        // Outlasts the 20 s interval; otherwise the request would end as miss time and never reach
        // the not-ready branch.
        _rig.Seconds(25f);
        _rig.Network.IsReachable = online;
        var eventsBefore = _rig.Reports.Events.Count;
        var statusesBefore = _rig.Reports.Statuses.Count;

        Manager.ShowAdUnit(_rig.Step("garage"), "Selected Car", false);

        Assert.Equal(["first", "garage"], _rig.Ran);
        // Only entries added since the counts were taken are compared, so the first ad's reports
        // do not matter. The reachability event comes before the general one.
        Assert.Equal([reachabilityEvent, "InterstitialNotReady"], _rig.Reports.Events[eventsBefore..]);
        var status = Assert.Single(_rig.Reports.Statuses[statusesBefore..]);
        Assert.Equal((EVENT_NAME.ad_status, ACTION_NAME._force_ads, "Selected Car", STATUS_RESULT._fail, internet), (status.eventName, status.action_name, status.status_Ad_position, status.status_result, status.status_internet));
    }

    /// <summary>A pause screen may have stopped the clock before asking; whatever path the request takes, what comes after runs once at full speed.</summary>
    [Theory]
    [InlineData("shown and closed")]
    [InlineData("shown and failed")]
    [InlineData("miss time")]
    [InlineData("full ads off")]
    [InlineData("not ready")]
    [InlineData("start unit")]
    public void EveryContinuationRunsOnceAtFullSpeed(string path)
    {
        if (path == "miss time")
        {
            // Starts the interval without showing an ad, so the loaded unit is refused for its
            // timing alone.
            Manager.SetAdsInterval();
        }

        _rig.Remote.fullads_enable = path == "full ads off" ? 0 : 1;
        Mediation.Fills = path != "not ready";
        if (path == "not ready")
        {
            // The rig loaded an ad before Fills went off; showing it uses it up, and the reloads
            // during the 25 s fail. The records of this earlier step are then cleared so that only
            // the request under test counts.
            ShowAndClose("earlier");
            _rig.Seconds(25f);
            _rig.Ran.Clear();
            _rig.RanAtScale.Clear();
        }

        // Stopped only now, after the preparation, so a recorded scale of 1 shows that the manager
        // restored the speed before running the step.
        _rig.Engine.Clock.TimeScale = 0f;
        Request(path == "start unit" ? "start" : "main", "OnclickGara");
        if (path.StartsWith("shown", StringComparison.Ordinal) || path == "start unit")
        {
            End(path != "shown and failed");
            // Ends the ad twice, as in the first test, to catch a continuation left in place.
            End(path != "shown and failed");
        }

        // Long enough for a late or repeated run to show up in Ran.
        _rig.Seconds(30f);
        Assert.Equal(["OnclickGara"], _rig.Ran);
        Assert.Equal([1f], _rig.RanAtScale);
    }

    /// <summary>A request while an ad covers the game (here the start unit, which skips the interval) goes on at once and leaves the shown ad's continuation in place.</summary>
    [Fact]
    public void ARequestWhileAnAdShowsGoesOnAtOnceAndTheShownOneStillEnds()
    {
        Manager.ShowAdUnit(_rig.Step("shown"), "Setting", false);
        // This request and the forced one below both skip the interval, so only the ad on screen
        // can hold them back.
        Manager.ShowAdUnit_StartAds(_rig.Step("meanwhile"), "fa_open_game");
        Manager.ShowAdUnit(_rig.Step("forced"), "BackMenu", true);

        Assert.Equal(["meanwhile", "forced"], _rig.Ran);
        Assert.Single(Mediation.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
        // The mediation still has the first ad as showing, because neither later request reached
        // it.
        Mediation.Close();
        Assert.Equal(["meanwhile", "forced", "shown"], _rig.Ran);
    }

    /// <summary>The reset blocks interstitials for an interval only once a full-screen ad has started, and only once per start.</summary>
    [Fact]
    public void TheIntervalResetActsOnlyAfterAnAdStarted()
    {
        // No full-screen ad has started yet, so the call must leave interstitials open.
        Manager.CheckResetAdsInterval();
        Assert.True(Manager.doneAdsInterval);

        Manager.ShowRewardVideo(_rig.Step("coins"), "GetCoinMenu");
        // Closed without a reward, so the wait checked below comes from the reset and not from a
        // payout.
        Mediation.Close();
        Manager.CheckResetAdsInterval();
        Assert.False(Manager.isAdsShowing);
        Assert.False(Manager.doneAdsInterval);
        _rig.Seconds(20.1f);
        Assert.True(Manager.doneAdsInterval);

        // The earlier reset used up the one start, so a second call after the wait has ended
        // blocks nothing.
        Manager.CheckResetAdsInterval();
        Assert.True(Manager.doneAdsInterval);
    }

    [Fact]
    public void AClickIsReportedWithItsPlacement()
    {
        Manager.ShowAdUnit(_rig.Step("next"), "GT Mode", false);
        Mediation.Click();

        // Two events per click: the plain name, then the same name with the placement added after
        // an underscore.
        Assert.Equal(["InterstitialAdClickEvent", "InterstitialAdClickEvent_GT Mode"], _rig.Reports.Events[^2..]);
    }

    /// <summary>
    /// The placement doubles as the step's name, so Ran shows which request went on. Names other
    /// than "start" go to the main unit, and one containing "ignoring" also skips the interval.
    /// </summary>
    private void Request(string request, string placement)
    {
        switch (request)
        {
            case "start":
                Manager.ShowAdUnit_StartAds(_rig.Step(placement), placement);
                break;
            default:
                Manager.ShowAdUnit(_rig.Step(placement), placement, request.Contains("ignoring", StringComparison.Ordinal));
                break;
        }
    }

    /// <summary>
    /// Uses up the loaded ad and starts the interval; the main unit loads again a second later if
    /// the mediation fills.
    /// </summary>
    private void ShowAndClose(string name)
    {
        Manager.ShowAdUnit(_rig.Step(name), name, false);
        Mediation.Close();
    }

    /// <summary>
    /// Ends the ad on screen by closing it or by a display failure; the mediation throws if none
    /// was ever shown.
    /// </summary>
    private void End(bool closes)
    {
        if (closes)
        {
            Mediation.Close();
        }
        else
        {
            Mediation.FailDisplay();
        }
    }
}

/*
 * Decides whether a requested interstitial may show, and carries the caller's continuation across
 * the ad. A request that passes the switch, the interval and the open-ad check parks its
 * continuation in actionFullAds and hands over to the mediation; a refused one runs it at once.
 * The mediation's hidden and display-failed events both lead to EndInterstitial, which schedules
 * the next load, restarts the interval and runs the parked continuation.
 */
using Skyramp.Game.Analytics;
using Skyramp.Game.Services;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Ads;

namespace Skyramp.Game.Ads;

#pragma warning disable SA1300, CA1707

/// <summary>The interstitials: the main unit kept loaded, the start unit loaded once, the policy and the continuation.</summary>
public sealed partial class AdsManager
{
    public const string FullAdsDisabledPrefix = "fullads_enable_";

    private string MainUnit => _settings.InterstitialUnit;

    private string StartUnit => _settings.StartInterstitialUnit;

    /// <summary>
    /// Shows the main interstitial when the remote switch, the interval (unless
    /// <paramref name="ignore_ads_interval"/>) and a loaded ad allow; <paramref name="actionDone"/>
    /// runs exactly once, when the ad is over or at once.
    /// </summary>
    public void ShowAdUnit(Action actionDone, string position, bool ignore_ads_interval)
    {
        forceAdsPosition = position;
        var enabled = RemoteConfigControl.instance.fullads_enable;
        if (enabled == 0)
        {
            Log.Info(FullAdsDisabledPrefix + enabled);
            RunContinuation(actionDone);
            return;
        }

        // With ignore_ads_interval false, a request made before doneAdsInterval is true again goes
        // on without an ad.
        if (!doneAdsInterval && !ignore_ads_interval)
        {
            Log.Info(MissTime);
            RunContinuation(actionDone);
            return;
        }

        ShowInterstitialOf(MainUnit, actionDone, position);
    }

    /// <summary>The start unit, without the interval check.</summary>
    public void ShowAdUnit_StartAds(Action actionDone, string position)
    {
        if (RemoteConfigControl.instance.fullads_enable == 0)
        {
            RunContinuation(actionDone);
            return;
        }

        forceAdsPosition = position;
        // Skips the interval check but still affects it: showing this ad clears doneAdsInterval,
        // and its end starts a new wait.
        ShowInterstitialOf(StartUnit, actionDone, position);
    }

    /// <summary>
    /// A forced request skips only the interval; the remote switch and a loaded ad are still
    /// required.
    /// </summary>
    void IInterstitialAds.ShowAdUnit(Action continuation, string placement, bool forced) => ShowAdUnit(continuation, placement, forced);

    private void ShowInterstitialOf(string unit, Action actionDone, string position)
    {
        // actionFullAds holds a single continuation, so a second request must not replace the one
        // waiting for the open ad.
        if (_fullScreenOpen)
        {
            Log.Info($"An ad is already showing: '{position}' goes on without one.");
            RunContinuation(actionDone);
            return;
        }

        if (_mediation.IsInterstitialReady(unit))
        {
            // All state is set before the show call, so an event raised during that call already
            // finds the continuation to run.
            doneAdsInterval = false;
            actionFullAds = actionDone;
            isAdsShowing = true;
            _fullScreenOpen = true;
            _mediation.ShowInterstitial(unit, position);
            return;
        }

        // Nothing was shown, so doneAdsInterval keeps its value and the next request is not held
        // back by this one.
        RunContinuation(actionDone);
        ReportNotReady("InterstitialNotReady", ACTION_NAME._force_ads, position);
    }

    // A pause screen may have stopped time before the ad; what comes after it runs at full speed.
    private void RunContinuation(Action continuation)
    {
        Clock.TimeScale = 1f;
        continuation();
    }

    private void LoadFullAds()
    {
        LoadInterstitial();
        if (CheckInternet() && _mediation.IsInitialized)
        {
            _mediation.LoadInterstitial(StartUnit);
        }
    }

    /// <summary>
    /// Before the mediation is initialized this only reschedules itself. Those waits and failed
    /// loads share interstitialRetryAttempt, which a successful load sets back to 0.
    /// </summary>
    private void LoadInterstitial()
    {
        if (!_mediation.IsInitialized)
        {
            interstitialRetryAttempt = RetryWithBackOff(interstitialRetryAttempt, LoadInterstitial);
            return;
        }

        if (!_mediation.IsInterstitialReady(MainUnit))
        {
            _mediation.LoadInterstitial(MainUnit);
        }
    }

    /// <summary>The ad closed or could not show: its continuation runs once, last (it may ask for the next ad), and the interval starts.</summary>
    private void EndInterstitial()
    {
        // Cleared before the continuation runs; otherwise an ad requested from inside it would be
        // refused as already showing.
        _fullScreenOpen = false;
        After(LoadDelay, LoadInterstitial);
        // With no continuation parked, as when a second end event arrives, the interval is not
        // restarted.
        if (actionFullAds is not { } done)
        {
            return;
        }

        // Emptied before the call, because the continuation may show another ad and park its own
        // action here; clearing afterwards would lose that one.
        actionFullAds = null;
        doneAdsInterval = false;
        StartIntervalWait();
        RunContinuation(done);
    }

    private void ListenToInterstitials() => ListenToFullScreen(
        _mediation.Interstitials,
        OnInterstitialLoaded,
        OnInterstitialLoadFailed,
        OnInterstitialDisplayed,
        OnInterstitialDisplayFailed,
        OnInterstitialClicked,
        OnInterstitialHidden);

    private void OnInterstitialLoaded(string unit, AdInfo info)
    {
        interstitialRetryAttempt = 0;
        _reports.Event("InterstitialAdLoadedEvent");
    }

    private void OnInterstitialLoadFailed(string unit, AdError error)
    {
        interstitialRetryAttempt = RetryWithBackOff(interstitialRetryAttempt, LoadInterstitial);
        _reports.Event("InterstitialAdLoadFailedEvent");
    }

    private void OnInterstitialDisplayed(string unit, AdInfo info) => Log.Info($"Interstitial {unit} shown at '{forceAdsPosition}'.");

    private void OnInterstitialClicked(string unit, AdInfo info)
    {
        _reports.Event("InterstitialAdClickEvent");
        _reports.Event("InterstitialAdClickEvent_" + forceAdsPosition);
    }

    /// <summary>
    /// The reports come before EndInterstitial, since the continuation it runs may request another
    /// ad and overwrite forceAdsPosition.
    /// </summary>
    private void OnInterstitialHidden(string unit, AdInfo info)
    {
        _reports.Event("InterstitialAdClosedEvent");
        _reports.Event("InterstitialAdClosedEvent_" + forceAdsPosition);
        ReportStatus(ACTION_NAME._force_ads, forceAdsPosition, STATUS_RESULT._succeed);
        EndInterstitial();
    }

    /// <summary>
    /// A display failure ends the same way as a closed ad, so the caller still continues and the
    /// interval still restarts.
    /// </summary>
    private void OnInterstitialDisplayFailed(string unit, AdError error, AdInfo info)
    {
        _reports.Event("InterstitialAdShowFailedEvent");
        ReportStatus(ACTION_NAME._force_ads, forceAdsPosition, STATUS_RESULT._fail, STATUS_INTERNET._yes);
        EndInterstitial();
    }
}

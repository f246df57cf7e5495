/*
 * Plays a rewarded video on request and keeps the next one loading. ShowRewardVideo stores the
 * caller's action and opens the ad; the mediation's notifications then drive the rest.
 * OnRewardReceived takes the action and schedules it, while the displayed, hidden and failed
 * handlers schedule LoadRewarded again. _fullScreenOpen is set on showing and cleared when the
 * video hides or fails to display, and a request in between is refused.
 */
using Skyramp.Game.Analytics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Ads;

namespace Skyramp.Game.Ads;

#pragma warning disable SA1300

/// <summary>The rewarded videos: one kept loaded, and the reward action paid once, after the reward.</summary>
public sealed partial class AdsManager
{
    private string RewardedUnit => _settings.RewardedUnit;

    /// <summary>
    /// Plays the rewarded video when one is loaded; <paramref name="actionDone"/> runs
    /// <see cref="waitRewarded"/> seconds of real time after the reward, and never without it.
    /// </summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        rewardAdsPosition = position;
        // Returning before actionRewarded is assigned keeps the pending action of a video already
        // playing.
        if (_fullScreenOpen)
        {
            Log.Info($"An ad is already showing: no video for '{position}'.");
            return;
        }

        if (_mediation.IsRewardedReady(RewardedUnit))
        {
            // The action and both flags are set before the show call, so a notification raised
            // during that call already finds them.
            actionRewarded = actionDone;
            isAdsShowing = true;
            _fullScreenOpen = true;
            _mediation.ShowRewarded(RewardedUnit, position);
            return;
        }

        // With no video loaded, actionDone is neither stored nor run.
        ShowMessage(NoInternetNotice);
        ReportNotReady("RewardedVideoAdNotReady", ACTION_NAME._ads_reward, position);
    }

    private void LoadRewarded()
    {
        // Displayed and hidden both schedule a load, so this check turns the later one into
        // nothing when a video is already waiting.
        if (_mediation.IsInitialized && !_mediation.IsRewardedReady(RewardedUnit))
        {
            _mediation.LoadRewarded(RewardedUnit);
        }
    }

    private void ListenToRewarded()
    {
        ListenToFullScreen(
            _mediation.Rewarded,
            OnRewardedLoaded,
            OnRewardedLoadFailed,
            OnRewardedDisplayed,
            OnRewardedDisplayFailed,
            OnRewardedClicked,
            OnRewardedHidden);
        // The reward notification is attached separately because the shared full-screen set does
        // not include it.
        ListenToRewards();
    }

    private void OnRewardedLoaded(string unit, AdInfo info)
    {
        // A success ends the run of failures, so the next failure waits 2 s again.
        rewardedRetryAttempt = 0;
        _reports.Event("RewardedVideoAdLoadSuccessEvent");
    }

    private void OnRewardedLoadFailed(string unit, AdError error)
    {
        // The count is raised before the delay is computed: a first failure takes 0 to 1 and waits
        // 2 s, a second waits 4 s, and from the sixth on it stays at 64 s.
        rewardedRetryAttempt = RetryWithBackOff(rewardedRetryAttempt, LoadRewarded);
        _reports.Event("RewardedVideoAdLoadFailedEvent");
        ReportStatus(ACTION_NAME._ads_reward, rewardAdsPosition, STATUS_RESULT._fail, STATUS_INTERNET._yes);
    }

    // The next video loads while this one plays.
    private void OnRewardedDisplayed(string unit, AdInfo info)
    {
        After(LoadDelay, LoadRewarded);
        _reports.Event("RewardedVideoAdDisplayedEvent");
    }

    private void OnRewardedDisplayFailed(string unit, AdError error, AdInfo info)
    {
        _fullScreenOpen = false;
        After(LoadDelay, LoadRewarded);
        _reports.Event("RewardedVideoAdShowFailedEvent");
    }

    private void OnRewardedClicked(string unit, AdInfo info) => Log.Info($"Rewarded video {unit} clicked at '{rewardAdsPosition}'.");

    private void OnRewardedHidden(string unit, AdInfo info)
    {
        _fullScreenOpen = false;
        After(LoadDelay, LoadRewarded);
        _reports.Event("RewardedVideoAdDismissedEvent");
    }

    // Taken at once, so a second reward notification for the same video pays nothing.
    private void OnRewardReceived(string unit, AdReward reward, AdInfo info)
    {
        if (actionRewarded is { } action)
        {
            actionRewarded = null;
            After(waitRewarded, action);
        }

        // A reward also restarts the interstitial interval, whether or not an action was waiting.
        SetAdsInterval();
        _reports.Event("RewardedVideoAdRewardedEvent");
        _reports.Event("RewardedVideoAdRewardedEvent_" + rewardAdsPosition);
        ReportStatus(ACTION_NAME._ads_reward, rewardAdsPosition, STATUS_RESULT._succeed);
    }
}

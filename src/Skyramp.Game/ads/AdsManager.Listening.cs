/*
 * Subscribes the manager's handlers to the mediation's events and stores, for each group of
 * subscriptions, an action that undoes it. OnCreate calls ListenToInitialisation before it starts
 * the mediation, and OnInitialized then attaches the ad formats. OnDestroy ends with
 * StopListening, which runs the stored actions so the mediation no longer holds this manager
 * through them.
 */
using Skyramp.Platform.Services.Ads;

namespace Skyramp.Game.Ads;

/// <summary>The mediation's notifications the manager listens to, taken off again when it goes.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// Each Listen method adds one undo action here, right after subscribing; a subscription
    /// without one would outlive the manager.
    /// </summary>
    private readonly List<Action> _detach = new();

    /// <summary>A full-screen format's notifications; its revenue goes to the common report.</summary>
    private void ListenToFullScreen(
        AdNotifications notifications,
        Action<string, AdInfo> loaded,
        Action<string, AdError> loadFailed,
        Action<string, AdInfo> displayed,
        Action<string, AdError, AdInfo> displayFailed,
        Action<string, AdInfo> clicked,
        Action<string, AdInfo> hidden)
    {
        notifications.Loaded += loaded;
        notifications.LoadFailed += loadFailed;
        notifications.Displayed += displayed;
        notifications.DisplayFailed += displayFailed;
        notifications.Clicked += clicked;
        notifications.Hidden += hidden;
        notifications.RevenuePaid += OnRevenuePaid;
        // The lambda captures the same delegates that were added, and -= removes by delegate
        // equality, so every += above needs its matching line here.
        _detach.Add(() =>
        {
            notifications.Loaded -= loaded;
            notifications.LoadFailed -= loadFailed;
            notifications.Displayed -= displayed;
            notifications.DisplayFailed -= displayFailed;
            notifications.Clicked -= clicked;
            notifications.Hidden -= hidden;
            notifications.RevenuePaid -= OnRevenuePaid;
        });
    }

    private void ListenToRewards()
    {
        var notifications = _mediation.Rewarded;
        notifications.ReceivedReward += OnRewardReceived;
        _detach.Add(() => notifications.ReceivedReward -= OnRewardReceived);
    }

    private void ListenToBanner()
    {
        var notifications = _mediation.Banners;
        notifications.Loaded += OnBannerLoaded;
        notifications.LoadFailed += OnBannerLoadFailed;
        notifications.RevenuePaid += OnRevenuePaid;
        _detach.Add(() =>
        {
            notifications.Loaded -= OnBannerLoaded;
            notifications.LoadFailed -= OnBannerLoadFailed;
            notifications.RevenuePaid -= OnRevenuePaid;
        });
    }

    private void ListenToInitialisation()
    {
        _mediation.Initialized += OnInitialized;
        _detach.Add(() => _mediation.Initialized -= OnInitialized);
    }

    private void StopListening()
    {
        // A second manager leaves OnCreate before subscribing, so its list is empty and nothing is
        // detached.
        foreach (var detach in _detach)
        {
            detach();
        }

        // Emptying the list makes a repeated call do nothing.
        _detach.Clear();
    }
}

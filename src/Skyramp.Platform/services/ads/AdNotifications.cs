/*
 * Carries ad results from a network to its listeners through events paired with Raise methods. C#
 * lets only the declaring class invoke an event, so HouseAdNetwork goes through the Raise methods,
 * which run the handlers synchronously and do nothing when no one has subscribed.
 * RewardedAdNotifications derives from AdNotifications, so the network's load and show code
 * handles both full-screen formats alike; the banner's class stands apart.
 */
namespace Skyramp.Platform.Services.Ads;

/// <summary>What a full-screen format tells its listeners; each carries the unit identifier.</summary>
public class AdNotifications
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    /// <summary>
    /// HouseAdNetwork raises this right after Displayed, with the same AdInfo instance.
    /// </summary>
    public event Action<string, AdInfo>? RevenuePaid;

    public void RaiseLoaded(string unit, AdInfo info) => Loaded?.Invoke(unit, info);

    public void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    public void RaiseDisplayed(string unit, AdInfo info) => Displayed?.Invoke(unit, info);

    public void RaiseDisplayFailed(string unit, AdError error, AdInfo info) => DisplayFailed?.Invoke(unit, error, info);

    public void RaiseClicked(string unit, AdInfo info) => Clicked?.Invoke(unit, info);

    public void RaiseHidden(string unit, AdInfo info) => Hidden?.Invoke(unit, info);

    public void RaiseRevenuePaid(string unit, AdInfo info) => RevenuePaid?.Invoke(unit, info);
}

/// <summary>A rewarded video's notifications: a full-screen format's and the reward.</summary>
public sealed class RewardedAdNotifications : AdNotifications
{
    /// <summary>
    /// HouseAdNetwork raises this when the video completes, separately from Hidden, which reports
    /// the closing.
    /// </summary>
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    public void RaiseReceivedReward(string unit, AdReward reward, AdInfo info) => ReceivedReward?.Invoke(unit, reward, info);
}

/// <summary>The banner's notifications.</summary>
public sealed class BannerAdNotifications
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    /// <summary>
    /// HouseAdNetwork queues this when a loaded banner is first put up, not when it loads.
    /// </summary>
    public event Action<string, AdInfo>? RevenuePaid;

    public void RaiseLoaded(string unit, AdInfo info) => Loaded?.Invoke(unit, info);

    public void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    public void RaiseRevenuePaid(string unit, AdInfo info) => RevenuePaid?.Invoke(unit, info);
}

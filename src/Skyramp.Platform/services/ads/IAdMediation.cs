namespace Skyramp.Platform.Services.Ads;

/// <summary>
/// The ad mediation service the game's ad manager talks to. Every notification is raised on the
/// game thread, during an engine frame.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once, when <see cref="Initialize"/> has finished.</summary>
    event Action? Initialized;

    bool IsInitialized { get; }

    AdNotifications Interstitials { get; }

    RewardedAdNotifications Rewarded { get; }

    BannerAdNotifications Banners { get; }

    void SetSdkKey(string sdkKey);

    void Initialize();

    void LoadInterstitial(string unit);

    bool IsInterstitialReady(string unit);

    void ShowInterstitial(string unit, string placement);

    void LoadRewarded(string unit);

    bool IsRewardedReady(string unit);

    void ShowRewarded(string unit, string placement);

    /// <summary>Loads the banner of the unit at that place, hidden until <see cref="ShowBanner"/>.</summary>
    void CreateBanner(string unit, BannerPosition position);

    void ShowBanner(string unit);

    void HideBanner(string unit);
}

namespace Skyramp.Game.Ads;

/// <summary>The ad manager's full-screen ads.</summary>
public interface IInterstitialAds
{
    /// <summary>Shows an ad at <paramref name="placement"/> if the policy allows one; <paramref name="continuation"/> runs exactly once, after it or at once.</summary>
    void ShowAdUnit(Action continuation, string placement, bool forced);
}

/// <summary>The ad manager's rewarded videos.</summary>
public interface IRewardedAds
{
    /// <summary>Plays a video at <paramref name="placement"/>; <paramref name="onReward"/> runs only once the video has earned its reward.</summary>
    void ShowRewardVideo(Action onReward, string placement);
}

/// <summary>The ad manager's banner.</summary>
public interface IBannerAds
{
    void ShowBanner();

    void HideBanner();
}

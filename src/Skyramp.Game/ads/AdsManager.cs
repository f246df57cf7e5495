using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;

namespace Skyramp.Game.Ads;

/// <summary>
/// Where the game asks for ads. Each call goes to the scene's ad manager when it has one; without
/// one there is no ad network: interstitials are skipped, a rewarded video is never granted (a
/// notice says so) and the banner does nothing.
/// </summary>
public static class AdsManager
{
    public const string NoVideoNotice = "No video available";

    public static void ShowAdUnit(Engine engine, Action continuation, string placement, bool forced)
    {
        if (engine.FindObjectOfType<IInterstitialAds>() is { } ads)
        {
            ads.ShowAdUnit(continuation, placement, forced);
        }
        else
        {
            continuation();
        }
    }

    public static void ShowRewardVideo(Engine engine, Action onReward, string placement)
    {
        if (engine.FindObjectOfType<IRewardedAds>() is { } ads)
        {
            ads.ShowRewardVideo(onReward, placement);
            return;
        }

        Log.Info($"No rewarded video for '{placement}': there is no ad network.");
        SystemNotice.Show(engine, NoVideoNotice);
    }

    public static void ShowBanner(Engine engine) => engine.FindObjectOfType<IBannerAds>()?.ShowBanner();

    public static void HideBanner(Engine engine) => engine.FindObjectOfType<IBannerAds>()?.HideBanner();
}

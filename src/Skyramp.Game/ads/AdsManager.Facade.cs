using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;

namespace Skyramp.Game.Ads;

/// <summary>
/// Where the screens ask for ads: the live manager of their engine, else the scene's own ad seams
/// (a test's double); without either there is no ad network: interstitials are skipped, a rewarded
/// video is never granted (a notice says so) and the banner does nothing.
/// </summary>
public sealed partial class AdsManager
{
    public const string NoVideoNotice = "No video available";

    public static void ShowAdUnit(Engine engine, Action continuation, string placement, bool forced)
    {
        if (Find<IInterstitialAds>(engine) is { } ads)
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
        if (Find<IRewardedAds>(engine) is { } ads)
        {
            ads.ShowRewardVideo(onReward, placement);
            return;
        }

        Log.Info($"No rewarded video for '{placement}': there is no ad network.");
        SystemNotice.Show(engine, NoVideoNotice);
    }

    public static void ShowBanner(Engine engine) => Find<IBannerAds>(engine)?.ShowBanner();

    public static void HideBanner(Engine engine) => Find<IBannerAds>(engine)?.HideBanner();

    private static T? Find<T>(Engine engine)
        where T : class =>
        instance is { } live && live.Engine == engine && live.IsActiveAndEnabled ? live as T : engine.FindObjectOfType<T>();
}

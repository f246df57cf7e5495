using Skyramp.Game.Ads;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.StoryMode;

/// <summary>An ad network whose interstitial stays open until <see cref="CloseAd"/>; every call is written to <see cref="Calls"/>.</summary>
internal sealed class AdsDouble : Behaviour, IInterstitialAds, IBannerAds
{
    public List<string> Calls { get; } = new();

    public List<Action> Continuations { get; } = new();

    public void ShowAdUnit(Action continuation, string placement, bool forced)
    {
        Calls.Add("ad " + placement);
        Continuations.Add(continuation);
    }

    public void CloseAd() => Continuations[^1]();

    public void ShowBanner() => Calls.Add("show banner");

    public void HideBanner() => Calls.Add("hide banner");
}

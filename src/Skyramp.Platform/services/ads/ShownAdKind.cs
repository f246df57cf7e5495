namespace Skyramp.Platform.Services.Ads;

/// <summary>The full-screen ad on screen, if any.</summary>
public enum ShownAdKind
{
    None,
    Interstitial,
    Rewarded,
}

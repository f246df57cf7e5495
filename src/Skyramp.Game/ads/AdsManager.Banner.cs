using Skyramp.Platform.Services.Ads;

namespace Skyramp.Game.Ads;

#pragma warning disable SA1300

/// <summary>The banner at the bottom centre, shown and hidden on request whatever the remote switch says.</summary>
public sealed partial class AdsManager
{
    private bool _bannerCreated;

    // What the screens last asked for, so a request before the banner exists is kept for it.
    private bool _bannerWanted;

    private string BannerUnit => _settings.BannerUnit;

    public void ShowBanner()
    {
        _bannerWanted = true;
        if (_bannerCreated)
        {
            _mediation.ShowBanner(BannerUnit);
        }
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        if (_bannerCreated)
        {
            _mediation.HideBanner(BannerUnit);
        }
    }

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing)
        {
            HideBanner();
        }
        else
        {
            ShowBanner();
        }

        isBannerShowing = !isBannerShowing;
    }

    private void CreateBanner()
    {
        _mediation.CreateBanner(BannerUnit, BannerPosition.BottomCenter);
        _bannerCreated = true;
        if (_bannerWanted)
        {
            _mediation.ShowBanner(BannerUnit);
        }
    }

    private void OnBannerLoaded(string unit, AdInfo info)
    {
        bannerRetryAttempt = 0;
        _reports.Event("BannerAdLoadedEvent");
    }

    private void OnBannerLoadFailed(string unit, AdError error)
    {
        bannerRetryAttempt = RetryWithBackOff(bannerRetryAttempt, CreateBanner);
        _reports.Event("BannerAdLoadFailedEvent");
    }
}

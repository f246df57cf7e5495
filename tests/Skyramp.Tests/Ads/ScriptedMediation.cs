using Skyramp.Platform.Services.Ads;
using Skyramp.Platform.Time;

namespace Skyramp.Tests.Ads;

/// <summary>
/// An ad network the test drives: loads fill or fail at once as <see cref="Fills"/> says, an ad that
/// shows stays up until the test closes it, and every call is written down with its real time.
/// </summary>
internal sealed class ScriptedMediation : IAdMediation
{
    private readonly Clock _clock;
    private readonly HashSet<string> _ready = new();
    private (string Unit, string Placement)? _showing;

    public ScriptedMediation(Clock clock) => _clock = clock;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    /// <summary>Off: <see cref="Initialize"/> waits for <see cref="FinishInitialising"/>.</summary>
    public bool InitializesAtOnce { get; set; } = true;

    public bool Fills { get; set; } = true;

    public AdNotifications Interstitials { get; } = new();

    public RewardedAdNotifications Rewarded { get; } = new();

    public BannerAdNotifications Banners { get; } = new();

    /// <summary>Every call in order: "key K", "initialise", "load UNIT", "show UNIT PLACEMENT", "create UNIT", "banner on", "banner off".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Every load (a banner's creation too) with the real time it was asked for.</summary>
    public List<(string Unit, double At)> Loads { get; } = new();

    public bool? BannerVisible { get; private set; }

    public static AdInfo Info(string unit, string placement = "") => new(unit, "HouseNetwork", placement, 0.004);

    public void SetSdkKey(string sdkKey) => Calls.Add("key " + sdkKey);

    public void Initialize()
    {
        Calls.Add("initialise");
        if (InitializesAtOnce)
        {
            FinishInitialising();
        }
    }

    public void FinishInitialising()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadInterstitial(string unit) => Load(unit, Interstitials);

    public bool IsInterstitialReady(string unit) => _ready.Contains(unit);

    public void ShowInterstitial(string unit, string placement) => Show(unit, placement, Interstitials);

    public void LoadRewarded(string unit) => Load(unit, Rewarded);

    public bool IsRewardedReady(string unit) => _ready.Contains(unit);

    public void ShowRewarded(string unit, string placement) => Show(unit, placement, Rewarded);

    public void CreateBanner(string unit, BannerPosition position)
    {
        Calls.Add("create " + unit);
        Loads.Add((unit, _clock.RealTime));
        if (Fills)
        {
            Banners.RaiseLoaded(unit, Info(unit));
        }
        else
        {
            Banners.RaiseLoadFailed(unit, new AdError(204, "no fill"));
        }
    }

    public void ShowBanner(string unit)
    {
        Calls.Add("banner on");
        BannerVisible = true;
    }

    public void HideBanner(string unit)
    {
        Calls.Add("banner off");
        BannerVisible = false;
    }

    /// <summary>The ad on screen is closed: its format says it was hidden.</summary>
    public void Close() => Notifications().RaiseHidden(Showing.Unit, Info(Showing.Unit, Showing.Placement));

    public void FailDisplay() => Notifications().RaiseDisplayFailed(Showing.Unit, new AdError(-1, "display failed"), Info(Showing.Unit, Showing.Placement));

    public void Click() => Notifications().RaiseClicked(Showing.Unit, Info(Showing.Unit, Showing.Placement));

    /// <summary>The video on screen has played to its end.</summary>
    public void Reward() => Rewarded.RaiseReceivedReward(Showing.Unit, new AdReward("coins", 1), Info(Showing.Unit, Showing.Placement));

    public void PayRevenue(string unit, string placement) => Interstitials.RaiseRevenuePaid(unit, Info(unit, placement));

    private (string Unit, string Placement) Showing => _showing ?? throw new InvalidOperationException("No ad is showing.");

    private AdNotifications Notifications() => Showing.Unit == AdsRig.RewardedUnit ? Rewarded : Interstitials;

    private void Load(string unit, AdNotifications notifications)
    {
        Calls.Add("load " + unit);
        Loads.Add((unit, _clock.RealTime));
        if (Fills)
        {
            _ready.Add(unit);
            notifications.RaiseLoaded(unit, Info(unit));
        }
        else
        {
            notifications.RaiseLoadFailed(unit, new AdError(204, "no fill"));
        }
    }

    private void Show(string unit, string placement, AdNotifications notifications)
    {
        Calls.Add($"show {unit} {placement}");
        _ready.Remove(unit);
        _showing = (unit, placement);
        notifications.RaiseDisplayed(unit, Info(unit, placement));
    }
}

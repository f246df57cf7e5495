/*
 * Simulates an ad network inside the engine. A key must be set before Initialize, and loads fail
 * until the start delay has passed. A load marks its unit's slot Loading and queues a call that
 * later makes it Ready or Empty; showing a full-screen ad spends the Ready slot and hands over to
 * HouseAdScreen, which reports clicks, closing and completed videos back through the internal
 * methods. Notifications go through the real-time queue, which Advance drains each frame, so
 * listeners are not called from inside the request that caused them.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Settings;
using Skyramp.Platform.Time;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Services.Ads;

/// <summary>
/// The ad network of the game's own window: loads fill by chance after a latency, interstitials and
/// rewarded videos cover the window and take every device while shown, and the banner sits at the
/// bottom centre. It runs in real time, as a frame service of its engine, so every notification is
/// raised on the game thread during a frame, and a paused game still loads, shows and closes ads.
/// </summary>
public sealed class HouseAdNetwork : IAdMediation, IFrameService
{
    public const string NetworkName = "House";

    /// <summary>The placement the banner's ads report.</summary>
    public const string BannerPlacement = "banner";

    private readonly Engine _engine;
    private readonly HouseAdOptions _options;
    private readonly RealTimeQueue _queue = new();
    /// <summary>
    /// A unit missing from the dictionary counts as Empty, because GetValueOrDefault yields the
    /// enum's zero value.
    /// </summary>
    private readonly Dictionary<string, AdSlot> _interstitials = new();
    private readonly Dictionary<string, AdSlot> _rewardedUnits = new();
    private readonly Dictionary<string, BannerSlot> _banners = new();
    private readonly HouseAdScreen _screen;
    private string _sdkKey = "";
    /// <summary>
    /// Covers the delay between Initialize and IsInitialized turning true, so a second call in that
    /// time queues nothing.
    /// </summary>
    private bool _initializing;

    public HouseAdNetwork(Engine engine, HouseAdOptions options)
    {
        _engine = engine;
        _options = Checked(options);
        // The screen gets the checked options, so _options must be assigned first.
        _screen = new HouseAdScreen(engine, _options, this);
        engine.AddFrameService(this);
    }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public AdNotifications Interstitials { get; } = new();

    public RewardedAdNotifications Rewarded { get; } = new();

    public BannerAdNotifications Banners { get; } = new();

    /// <summary>What covers the window now; for tests and checks.</summary>
    public ShownAdKind ShownKind => _screen.Kind;

    public bool IsShowingFullScreen => _screen.Kind != ShownAdKind.None;

    /// <summary>Seconds until the interstitial may be closed, or until the video pays; 0 when none is shown.</summary>
    public double SecondsLeft => _screen.SecondsLeft;

    /// <summary>The close button is there and works.</summary>
    public bool CanClose => _screen.CanClose;

    /// <summary>
    /// Where the close button is (or will appear, see <see cref="CanClose"/>) and the promotion, in
    /// screen pixels (origin top-left); empty while no full-screen ad is shown.
    /// </summary>
    public Rect CloseButtonRect => _screen.CloseButtonRect;

    public Rect PromotionRect => _screen.PromotionRect;

    public bool IsBannerShowing => _screen.IsBannerShowing;

    public Rect BannerRect => _screen.BannerRect;

    /// <summary>The network of the session's settings, promoting what the game hands in.</summary>
    public static HouseAdNetwork FromSettings(Engine engine, ServiceSettings settings, IReadOnlyList<HousePromotion> promotions) =>
        new(engine, HouseAdOptions.FromSettings(settings, promotions));

    public void SetSdkKey(string sdkKey)
    {
        _sdkKey = sdkKey ?? "";
        // A malformed key only earns a warning; an empty or null one passes here silently and
        // makes Initialize refuse to start.
        if (_sdkKey.Length > 0 && !SdkKeyFormat.IsWellFormed(_sdkKey))
        {
            Log.Warning($"The ad SDK key is not {SdkKeyFormat.Length} letters, digits, '-' or '_'; the house network starts anyway.");
        }
    }

    public void Initialize()
    {
        if (_sdkKey.Length == 0)
        {
            Log.Error("The ad network was asked to start without an SDK key; no ads this session.");
            return;
        }

        if (IsInitialized || _initializing)
        {
            return;
        }

        _initializing = true;
        After(_options.InitializeSeconds, () =>
        {
            // Set before the event, so a listener may load ads straight from its handler.
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void LoadInterstitial(string unit) => Load(_interstitials, Interstitials, unit);

    public bool IsInterstitialReady(string unit) => _interstitials.GetValueOrDefault(unit) == AdSlot.Ready;

    public void ShowInterstitial(string unit, string placement) => Show(_interstitials, Interstitials, ShownAdKind.Interstitial, unit, placement);

    public void LoadRewarded(string unit) => Load(_rewardedUnits, Rewarded, unit);

    public bool IsRewardedReady(string unit) => _rewardedUnits.GetValueOrDefault(unit) == AdSlot.Ready;

    public void ShowRewarded(string unit, string placement) => Show(_rewardedUnits, Rewarded, ShownAdKind.Rewarded, unit, placement);

    public void CreateBanner(string unit, BannerPosition position)
    {
        // The position is stored even if the unit is already loading or ready; it reaches the
        // screen the next time RefreshBanner shows the strip.
        var banner = _banners.TryGetValue(unit, out var known) ? known : _banners[unit] = new BannerSlot();
        banner.Position = position;
        // Only an Empty slot, either new or left by a failed load, starts a load. A Ready banner
        // stays Ready, so hiding and showing it needs no new one.
        if (banner.Slot != AdSlot.Empty)
        {
            return;
        }

        if (Refused(unit))
        {
            After(0, () => Banners.RaiseLoadFailed(unit, NotStarted));
            return;
        }

        banner.Slot = AdSlot.Loading;
        After(_options.LatencySeconds, () =>
        {
            banner.Slot = Fills() ? AdSlot.Ready : AdSlot.Empty;
            if (banner.Slot == AdSlot.Empty)
            {
                Banners.RaiseLoadFailed(unit, NoFill);
                return;
            }

            banner.Paid = false;
            Banners.RaiseLoaded(unit, Info(unit, BannerPlacement, revenue: 0));
            // Puts the strip up if ShowBanner was called during the load. If a Loaded listener has
            // just called ShowBanner, this is a second refresh, and Paid keeps it from queuing
            // another payment.
            RefreshBanner(unit);
        });
    }

    public void ShowBanner(string unit) => SetBannerWanted(unit, true);

    public void HideBanner(string unit) => SetBannerWanted(unit, false);

    void IFrameService.Advance(Clock clock)
    {
        // The screen goes first, so a click or closing it queues with no delay can be due in the
        // same frame's RunDue.
        _screen.Advance(clock.RealTime);
        _queue.RunDue(clock.RealTime);
    }

    internal void FullScreenClicked(ShownAdKind kind, string unit, string placement) =>
        After(0, () => Of(kind).RaiseClicked(unit, Info(unit, placement, revenue: 0)));

    internal void FullScreenClosed(ShownAdKind kind, string unit, string placement) =>
        After(0, () => Of(kind).RaiseHidden(unit, Info(unit, placement, revenue: 0)));

    /// <summary>
    /// Takes no kind, since only rewarded videos pay out; the reward is separate from
    /// FullScreenClosed.
    /// </summary>
    internal void VideoCompleted(string unit, string placement) =>
        After(0, () => Rewarded.RaiseReceivedReward(unit, new AdReward("Reward", 1), Info(unit, placement, revenue: 0)));

    private static readonly AdError NoFill = new(204, "No fill");
    private static readonly AdError NotStarted = new(-1, "The ad network is not initialised");

    /// <summary>
    /// Returns a copy with three values checked; the other options pass through unchanged.
    /// </summary>
    private static HouseAdOptions Checked(HouseAdOptions options)
    {
        var fill = Sane(options.FillRate, 0, 1, 1, "fill rate");
        var latency = Sane(options.LatencySeconds, 0, 60, 1, "load latency");
        var ecpm = Sane(options.Ecpm, 0, 1000, 2, "eCPM");
        return options with { FillRate = fill, LatencySeconds = latency, Ecpm = ecpm };
    }

    /// <summary>
    /// Falls back instead of clamping: a latency of 90 becomes 1, not 60. NaN and infinities fall
    /// back too, and both bounds are accepted.
    /// </summary>
    private static double Sane(double value, double min, double max, double fallback, string what)
    {
        if (double.IsFinite(value) && value >= min && value <= max)
        {
            return value;
        }

        Log.Warning($"The house ads' {what} {value} is outside {min}..{max}; using {fallback}.");
        return fallback;
    }

    /// <summary>
    /// Kinds other than Rewarded go to the interstitial listeners.
    /// </summary>
    private AdNotifications Of(ShownAdKind kind) => kind == ShownAdKind.Rewarded ? Rewarded : Interstitials;

    private void Load(Dictionary<string, AdSlot> slots, AdNotifications notifications, string unit)
    {
        if (Refused(unit))
        {
            // Refused also turns down a null unit, so listeners get an empty string in its place.
            After(0, () => notifications.RaiseLoadFailed(unit ?? "", NotStarted));
            return;
        }

        // A unit already loading or ready is left alone, and this call raises no notification of
        // its own.
        if (slots.GetValueOrDefault(unit) != AdSlot.Empty)
        {
            return;
        }

        slots[unit] = AdSlot.Loading;
        After(_options.LatencySeconds, () =>
        {
            // A load without fill puts the slot back to Empty, so the unit can be loaded again.
            slots[unit] = Fills() ? AdSlot.Ready : AdSlot.Empty;
            if (slots[unit] == AdSlot.Ready)
            {
                notifications.RaiseLoaded(unit, Info(unit, "", revenue: 0));
            }
            else
            {
                notifications.RaiseLoadFailed(unit, NoFill);
            }
        });
    }

    private void Show(Dictionary<string, AdSlot> slots, AdNotifications notifications, ShownAdKind kind, string unit, string placement)
    {
        var info = Info(unit, placement, revenue: 0);
        if (slots.GetValueOrDefault(unit) != AdSlot.Ready || IsShowingFullScreen)
        {
            // When both reasons apply, the ad already showing is the one reported.
            var error = IsShowingFullScreen ? new AdError(-23, "Another ad is showing") : new AdError(-24, "The ad is not ready");
            After(0, () => notifications.RaiseDisplayFailed(unit, error, info));
            return;
        }

        // Each load is good for one display. Emptying the slot now lets the unit's next ad load
        // while this one is still on screen.
        slots[unit] = AdSlot.Empty;
        _screen.Open(kind, unit, placement, Pick());
        // eCPM is revenue per thousand displays, so an Ecpm of 2 makes this display worth 0.002.
        var paid = Info(unit, placement, _options.Ecpm / 1000);
        After(0, () =>
        {
            notifications.RaiseDisplayed(unit, paid);
            notifications.RaiseRevenuePaid(unit, paid);
        });
    }

    private void SetBannerWanted(string unit, bool wanted)
    {
        if (!_banners.TryGetValue(unit, out var banner))
        {
            Log.Warning($"Banner '{unit}' was never created; nothing to {(wanted ? "show" : "hide")}.");
            return;
        }

        // Remembered even before the load finishes, so an early show takes effect on loading and
        // an early hide prevents it.
        banner.Wanted = wanted;
        RefreshBanner(unit);
    }

    /// <summary>Puts the strip up for a banner that is wanted and loaded; it pays once per load shown.</summary>
    private void RefreshBanner(string unit)
    {
        // Throws for an unknown unit; SetBannerWanted checks for it first, and CreateBanner adds
        // the entry before queuing its load.
        var banner = _banners[unit];
        if (!banner.Wanted || banner.Slot != AdSlot.Ready)
        {
            _screen.HideBanner(unit);
            return;
        }

        // Picks anew on each refresh, so calling ShowBanner again may change the promotion.
        _screen.ShowBanner(unit, banner.Position, Pick());
        if (!banner.Paid)
        {
            // Set before the notification is queued, so further refreshes cannot queue a second
            // one.
            banner.Paid = true;
            var paid = Info(unit, BannerPlacement, _options.Ecpm / 1000);
            After(0, () => Banners.RaiseRevenuePaid(unit, paid));
        }
    }

    /// <summary>
    /// Logs the reason as well as returning it as true; callers still have to queue the LoadFailed
    /// notification.
    /// </summary>
    private bool Refused(string unit)
    {
        if (string.IsNullOrWhiteSpace(unit))
        {
            Log.Warning("An ad load without a unit identifier was refused.");
            return true;
        }

        if (!IsInitialized)
        {
            Log.Warning($"Ad unit '{unit}' was loaded before the ad network started; the load fails.");
            return true;
        }

        return false;
    }

    /// <summary>
    /// NextDouble stays below 1, so a rate of 1 always fills and a rate of 0 never does.
    /// </summary>
    private bool Fills() => _options.Random.NextDouble() < _options.FillRate;

    /// <summary>
    /// An empty list has no valid index, hence the plain promotion.
    /// </summary>
    private HousePromotion Pick() =>
        _options.Promotions.Count == 0 ? HousePromotion.Plain : _options.Promotions[_options.Random.Next(_options.Promotions.Count)];

    private static AdInfo Info(string unit, string placement, double revenue) => new(unit, NetworkName, placement, revenue);

    /// <summary>
    /// The due time is absolute real time, the same clock Advance passes to RunDue; 0 seconds means
    /// due at once but still run from the queue.
    /// </summary>
    private void After(double seconds, Action call) => _queue.At(_engine.Clock.RealTime + seconds, call);

    /// <summary>
    /// Wanted is the game's wish and Slot the load's state; the strip needs both, and they may
    /// change in either order.
    /// </summary>
    private sealed class BannerSlot
    {
        public AdSlot Slot { get; set; }

        public BannerPosition Position { get; set; }

        public bool Wanted { get; set; }

        public bool Paid { get; set; }
    }
}

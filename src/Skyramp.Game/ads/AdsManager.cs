using System.Collections;
using Skyramp.Game.Analytics;
using Skyramp.Game.Services;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Services.Ads;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Platform.Services.Network;
using Skyramp.Platform.Services.Settings;
using Skyramp.Platform.Time;

namespace Skyramp.Game.Ads;

#pragma warning disable SA1300, SA1307, CA1707 // the ad flow's fields and operations keep their own names

/// <summary>
/// The one gateway between the game and the ad mediation: it initialises the mediation, keeps an
/// interstitial, a rewarded video and the banner loaded with back-off, decides whether an
/// interstitial may show (the remote switch and the interval between full-screen ads), runs the
/// caller's continuation once the ad step is over and a reward action once a video has paid, and
/// reports ad status and revenue. Every wait runs in real time, so a paused game still reloads and
/// pays. Kept across scene loads; a second manager removes itself.
/// </summary>
public sealed partial class AdsManager : Behaviour, IInterstitialAds, IRewardedAds, IBannerAds
{
    /// <summary>From initialisation to the first interstitial and rewarded loads; also a reload's delay.</summary>
    public const float LoadDelay = 1f;

    public const float BannerDelay = 2f;

    /// <summary>Back-off doubles from 2 s up to 2^6 s.</summary>
    public const int MaxBackOffExponent = 6;

    public const string NoInternetNotice = "No internet connection!";

    public const string MissTime = "miss time";

    public const string Currency = "USD";

    private readonly IAdMediation _mediation;
    private readonly IAdReports _reports;
    private readonly ServiceSettings _settings;
    private INetworkReachability? _network;

    // Set while a full-screen ad covers the game; a request meanwhile goes on without one.
    private bool _fullScreenOpen;

    private AdsManager(IAdMediation mediation, INetworkReachability? network, IAdReports reports)
    {
        _mediation = mediation;
        _network = network;
        _reports = reports;
        _settings = ServiceSettings.Current;
    }

    /// <summary>The live manager, or null before one is made and after it is gone.</summary>
    public static AdsManager? instance { get; private set; }

    /// <summary>Continuation of the interstitial now showing; cleared as it runs.</summary>
    public static Action? actionFullAds { get; private set; }

    /// <summary>Reward action of the video now showing; cleared as it is paid.</summary>
    public static Action? actionRewarded { get; private set; }

    /// <summary>Placement of the last interstitial request.</summary>
    public static string? forceAdsPosition { get; private set; }

    /// <summary>Placement of the last rewarded request.</summary>
    public static string? rewardAdsPosition { get; private set; }

    /// <summary>The interval since the last full-screen ad has passed; true at start, so the run's first interstitial may show.</summary>
    public bool doneAdsInterval { get; private set; } = true;

    /// <summary>Seconds of real time between a reward and its action.</summary>
    public float waitRewarded { get; } = 0.3f;

    /// <summary>Only for <see cref="ToggleBannerVisibility"/>.</summary>
    public bool isBannerShowing { get; private set; }

    /// <summary>Set when a full-screen ad starts; cleared only by <see cref="CheckResetAdsInterval"/>.</summary>
    public bool isAdsShowing { get; private set; }

    public int interstitialRetryAttempt { get; private set; }

    public int rewardedRetryAttempt { get; private set; }

    public int bannerRetryAttempt { get; private set; }

    /// <summary>
    /// Makes the session's manager over <paramref name="mediation"/>, on its own object kept across
    /// loads. It reads the SDK key, the four unit identifiers and the platform name from
    /// <see cref="ServiceSettings.Current"/>, and probes the remote address's host for reachability.
    /// </summary>
    public static AdsManager Create(Engine engine, IAdMediation mediation) => Create(engine, mediation, null, new TrackerAdReports());

    internal static AdsManager Create(Engine engine, IAdMediation mediation, INetworkReachability? network, IAdReports reports) =>
        new SceneObject(nameof(AdsManager), engine).AddBehaviour(new AdsManager(mediation, network, reports));

    /// <summary>Seconds before the next try after <paramref name="attempts"/> failed loads in a row: 2, 4, 8, 16, 32, 64, 64, …</summary>
    public static float BackOffSeconds(int attempts) => 1 << Math.Clamp(attempts, 0, MaxBackOffExponent);

    /// <summary>True when the remote address's host answered the last probe; never waits.</summary>
    public bool CheckInternet() => _network?.IsReachable ?? false;

    public void ShowMessage(string msg) => SystemNotice.Show(Engine, msg);

    /// <summary>Blocks interstitials for the remote interval from now.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartIntervalWait();
    }

    public void CheckResetAdsInterval()
    {
        if (!isAdsShowing)
        {
            return;
        }

        isAdsShowing = false;
        SetAdsInterval();
    }

    internal static void ResetClassValues()
    {
        instance = null;
        actionFullAds = null;
        actionRewarded = null;
        forceAdsPosition = null;
        rewardAdsPosition = null;
    }

    protected override void OnCreate()
    {
        if (instance is { } live && live != this && live.Engine == Engine && !live.SceneObject.IsDestroyed)
        {
            Log.Info("A second ad manager was made; it removes itself and the first goes on.");
            Engine.Destroy(SceneObject);
            return;
        }

        instance = this;
        SceneObject.MarkKeepAcrossLoads();
        _network ??= HostReachability.ForAddress(_settings.RemoteConfigAddress);
        ListenToInitialisation();
        _mediation.SetSdkKey(_settings.SdkKey);
        // A mediation a former manager started raises no second "initialised".
        if (_mediation.IsInitialized)
        {
            OnInitialized();
        }
        else
        {
            _mediation.Initialize();
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnInitialized()
    {
        Log.Info("Ad mediation initialised: setting up interstitials, rewarded videos and the banner.");
        ListenToInterstitials();
        After(LoadDelay, LoadFullAds);
        ListenToRewarded();
        After(LoadDelay, LoadRewarded);
        ListenToBanner();
        After(BannerDelay, CreateBanner);
    }

    private void After(float realSeconds, Action action) => StartSequence(AfterRealSeconds(realSeconds, action));

    private static IEnumerator AfterRealSeconds(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    /// <summary>Counts a failed try and schedules <paramref name="retry"/> after the back-off; returns the new count.</summary>
    private int RetryWithBackOff(int attempts, Action retry)
    {
        var failed = attempts + 1;
        After(BackOffSeconds(failed), retry);
        return failed;
    }

    // The interval is read as the wait starts: a change from the server does not stretch a running one.
    private void StartIntervalWait() => After(RemoteConfigControl.instance.ads_interval, () => doneAdsInterval = true);

    private void OnRevenuePaid(string unit, AdInfo info)
    {
        if (TrackerController.Existing is not { analyticsIsReady: true })
        {
            return;
        }

        _reports.Impression(
        [
            AnalyticsParameter.Of("ad_platform", _settings.AdPlatform),
            AnalyticsParameter.Of("ad_source", info.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier),
            AnalyticsParameter.Of("ad_format", info.Placement),
            AnalyticsParameter.Of("currency", Currency),
            AnalyticsParameter.Of("value", info.Revenue),
        ]);
    }

    private void ReportStatus(ACTION_NAME action, string? placement, STATUS_RESULT result, STATUS_INTERNET internet = STATUS_INTERNET.NONE) =>
        _reports.Status(new Feature_AD_STATUS
        {
            eventName = EVENT_NAME.ad_status,
            action_name = action,
            status_Ad_position = placement,
            status_result = result,
            status_internet = internet,
        });

    /// <summary>No ad was loaded: whether the network answers, as an event, a record, then the plain event.</summary>
    private void ReportNotReady(string name, ACTION_NAME action, string position)
    {
        var online = CheckInternet();
        _reports.Event(name + (online ? "_InternetReady" : "_InternetNotReady"));
        ReportStatus(action, position, STATUS_RESULT._fail, online ? STATUS_INTERNET._yes : STATUS_INTERNET._no);
        _reports.Event(name);
    }
}

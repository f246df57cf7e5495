using Skyramp.Game.Ads;
using Skyramp.Game.Analytics;
using Skyramp.Game.Core;
using Skyramp.Game.Services;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Settings;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Ads;

/// <summary>
/// A fresh process with the session's ad manager over a <see cref="ScriptedMediation"/>, a network
/// that answers and every report written down. Frames are 0.05 s, exact enough that each wait ends
/// on a known frame; the ads have loaded once <see cref="Loaded"/> has run.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const float FrameTime = 0.05f;
    public const string MainUnit = "0123456789abcdef";
    public const string StartUnit = "1123456789abcdef";
    public const string RewardedUnit = "2123456789abcdef";
    public const string BannerUnit = "3123456789abcdef";
    public const string SdkKey = "test-sdk-key";

    /// <summary><paramref name="scene"/> builds what the scene holds before the manager is made.</summary>
    public AdsRig(bool initializesAtOnce = true, Action<Engine>? scene = null)
    {
        GameState.ResetAll();
        PrefsStore.Current = PrefsStore.InMemory();
        ServiceSettings.Current = new ServiceSettings
        {
            SdkKey = SdkKey,
            InterstitialUnit = MainUnit,
            StartInterstitialUnit = StartUnit,
            RewardedUnit = RewardedUnit,
            BannerUnit = BannerUnit,
            AdPlatform = "house",
        };
        Engine = new Engine();
        scene?.Invoke(Engine);
        Mediation = new ScriptedMediation(Engine.Clock) { InitializesAtOnce = initializesAtOnce };
        Manager = AdsManager.Create(Engine, Mediation, Network, Reports);
    }

    public Engine Engine { get; }

    public ScriptedMediation Mediation { get; }

    public FixedNetwork Network { get; } = new();

    public AdReportsSpy Reports { get; } = new();

    public AdsManager Manager { get; }

    public RemoteConfigControl Remote => RemoteConfigControl.instance;

    /// <summary>Names of the continuations and reward actions that ran, once per run.</summary>
    public List<string> Ran { get; } = new();

    /// <summary>The clock's time scale each entry of <see cref="Ran"/> saw.</summary>
    public List<float> RanAtScale { get; } = new();

    public Action Step(string name) => () =>
    {
        Ran.Add(name);
        RanAtScale.Add(Engine.Clock.TimeScale);
    };

    /// <summary>Past the first loads (1 s) and the banner's creation (2 s).</summary>
    public AdsRig Loaded()
    {
        Seconds(2.1f);
        return this;
    }

    public void Seconds(float seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameTime); frames > 0; frames--)
        {
            Engine.Tick(FrameTime);
        }
    }

    public void AnalyticsReady(bool ready) => TrackerController.Instance.analyticsIsReady = ready;

    public void Dispose() => GameState.ResetAll();
}

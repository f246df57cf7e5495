/*
 * Tests how the ad manager starts, stays the only one, outlives scene loads and goes away. Each
 * test drives an AdsRig frame by frame and then reads the calls its scripted mediation recorded.
 * The waits of 2.1 seconds take the rig past the first ad loads at 1 second and the banner's
 * creation at 2 seconds.
 */
using Skyramp.Game.Ads;
using Skyramp.Platform.Scene;
using Skyramp.Tests.StoryMode;

namespace Skyramp.Tests.Ads;

[Collection(SharedState.Name)]
public sealed class AdsManagerLifetimeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own rig,
    /// and Dispose resets the global game state after it.
    /// </summary>
    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void StartUpSetsTheKeyThenInitialises()
    {
        Assert.Same(_rig.Manager, AdsManager.instance);
        Assert.Equal(["key " + AdsRig.SdkKey, "initialise"], _rig.Mediation.Calls[..2]);
        Assert.True(_rig.Manager.doneAdsInterval);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstGoesOn()
    {
        var second = new ScriptedMediation(_rig.Engine.Clock);
        var duplicate = AdsManager.Create(_rig.Engine, second, new FixedNetwork(), new AdReportsSpy());
        // Long enough for a working manager to have loaded ads and made its banner, so the empty
        // call list below shows that the duplicate never used its mediation.
        _rig.Seconds(2.1f);

        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Same(_rig.Manager, AdsManager.instance);
        Assert.Empty(second.Calls);
        AdsManager.ShowAdUnit(_rig.Engine, _rig.Step("next"), "GT Mode", false);
        Assert.Contains($"show {AdsRig.MainUnit} GT Mode", _rig.Mediation.Calls);
    }

    [Fact]
    public void TheManagerOutlivesSceneLoads()
    {
        _rig.Engine.Scenes.Register("Level", _ => { });
        _rig.Engine.Scenes.Load("Level");
        _rig.Seconds(2.1f);
        _rig.Engine.Scenes.Load("Level");
        _rig.Seconds(0.1f);

        Assert.False(_rig.Manager.SceneObject.IsDestroyed);
        AdsManager.ShowAdUnit(_rig.Engine, _rig.Step("next"), "NextLevelFree", false);
        Assert.Contains($"show {AdsRig.MainUnit} NextLevelFree", _rig.Mediation.Calls);
    }

    /// <summary>The screens' calls reach the manager before any ad seam the scene holds; without a manager they reach the scene's.</summary>
    [Fact]
    public void TheScreensReachTheManagerFirst()
    {
        // Needs its own rig because the scene's ad double has to exist before the manager is
        // created.
        using var rig = new AdsRig(scene: e => new SceneObject("Ads", e).AddBehaviour<AdsDouble>());
        var sceneAds = rig.Engine.FindObjectOfType<AdsDouble>()!;
        rig.Loaded();

        AdsManager.ShowBanner(rig.Engine);
        AdsManager.ShowAdUnit(rig.Engine, rig.Step("next"), "NextLevelFree", false);
        Assert.Empty(sceneAds.Calls);
        Assert.True(rig.Mediation.BannerVisible);

        rig.Engine.Destroy(rig.Manager.SceneObject);
        AdsManager.HideBanner(rig.Engine);
        Assert.Equal(["hide banner"], sceneAds.Calls);
    }

    [Fact]
    public void AManagerOverAnInitialisedMediationSetsUpAtOnce()
    {
        _rig.Loaded();
        _rig.Engine.Destroy(_rig.Manager.SceneObject);

        var next = AdsManager.Create(_rig.Engine, _rig.Mediation, _rig.Network, _rig.Reports);
        _rig.Seconds(2.1f);

        Assert.Same(next, AdsManager.instance);
        Assert.Equal(1, _rig.Mediation.Calls.Count(c => c == "initialise"));
        // One banner for each manager, while the shared mediation was initialised only by the
        // first.
        Assert.Equal(2, _rig.Mediation.Calls.Count(c => c == "create " + AdsRig.BannerUnit));
    }

    [Fact]
    public void AGoneManagerHearsNoMoreOfItsMediation()
    {
        _rig.Loaded();
        _rig.Manager.ShowAdUnit(_rig.Step("next"), "Quit", false);
        _rig.Engine.Destroy(_rig.Manager.SceneObject);

        // The interstitial was still open when its manager was destroyed, so a handler left
        // subscribed would report this close.
        _rig.Mediation.Close();

        Assert.Null(AdsManager.instance);
        Assert.DoesNotContain("InterstitialAdClosedEvent", _rig.Reports.Events);
    }
}

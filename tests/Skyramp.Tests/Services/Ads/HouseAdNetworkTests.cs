/*
 * Drives a HouseAdNetwork through the rig's engine and checks loading, showing, closing, revenue,
 * banners and the input that the game must not read while an ad is up. A test asks the network for
 * something, moves time on with Seconds or Frames, then compares Heard, the ordered list of event
 * texts, with what it expects. Open brings up a full-screen ad and leaves Heard without the load
 * and display lines, so later expectations start from an empty list. Press turns a word from the
 * test data into device input, and Note samples actions, keys and pointers after a frame.
 */
using System.Numerics;
using Skyramp.Game.Input;
using Skyramp.Platform.Input;
using Skyramp.Platform.Services.Ads;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Services.Ads;

/// <summary>
/// Input and the action bindings are static, so the class sits in the shared-state collection:
/// xUnit runs the tests of one collection one after another, never side by side.
/// </summary>
[Collection(SharedState.Name)]
public sealed class HouseAdNetworkTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no ad, event or held key carries over
    /// from one case to the next. Tests that need other options build a rig of their own.
    /// </summary>
    private readonly AdNetworkRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The row with time scale 0 shows that the wait is not game time: a paused game still gets its
    /// answer. Fill 1 is certain to load and fill 0 is certain to fail, so the chance never makes
    /// the test waver.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, "interstitial loaded")]
    [InlineData(1.0, 0f, "interstitial loaded")]
    [InlineData(0.0, 1f, "interstitial load failed No fill")]
    public void ALoadAnswersAfterItsLatencyInRealTimeWithTheFillRatesChance(double fill, float timeScale, string answer)
    {
        using var rig = new AdNetworkRig(fill: fill, latency: 2);
        rig.Ui.Engine.Clock.TimeScale = timeScale;
        rig.Network.LoadInterstitial(AdNetworkRig.Unit);
        // The latency is 2 seconds: at 1.9 nothing may have been heard, and at 1.9 + 0.2 = 2.1 the
        // single answer must be there.
        rig.Seconds(1.9);
        Assert.Empty(rig.Heard);

        rig.Seconds(0.2);
        Assert.Equal([answer], rig.Heard);
        Assert.Equal(fill > 0, rig.Network.IsInterstitialReady(AdNetworkRig.Unit));
    }

    [Fact]
    public void LoadsBeforeTheStartFailAndALoadUnderWayIsNotAskedTwice()
    {
        using var rig = new AdNetworkRig();
        // This second network shares the engine but is never initialized, so its load has to end
        // in LoadFailed instead of waiting for a start.
        var cold = new HouseAdNetwork(rig.Ui.Engine, new HouseAdOptions());
        var failed = 0;
        cold.Rewarded.LoadFailed += (_, _) => failed++;
        cold.LoadRewarded(AdNetworkRig.Unit);

        // Three requests give one event: the second comes while the first is under way, the third
        // when the ad is already loaded. The last wait leaves time for a wrongly repeated load to
        // be heard.
        rig.Network.LoadInterstitial(AdNetworkRig.Unit);
        rig.Network.LoadInterstitial(AdNetworkRig.Unit);
        rig.Seconds(1.1);
        rig.Network.LoadInterstitial(AdNetworkRig.Unit);
        rig.Seconds(1.1);

        Assert.Equal(1, failed);
        Assert.Equal(["interstitial loaded"], rig.Heard);
    }

    [Fact]
    public void ShowingAnAdThatIsNotReadyFailsAndAShownAdMustBeLoadedAgain()
    {
        // Nothing was loaded, so the show must answer with a failure event and not stay silent.
        _rig.Network.ShowInterstitial(AdNetworkRig.Unit, "win");
        _rig.Ui.Frames();
        Assert.Equal(["interstitial display failed"], _rig.Heard);

        // Showing uses up the loaded ad, so readiness is false while it is still on screen and the
        // next show needs a new load.
        _rig.Open(ShownAdKind.Interstitial);
        Assert.False(_rig.Network.IsInterstitialReady(AdNetworkRig.Unit));
    }

    [Fact]
    public void AShownAdIsDisplayedAndPaysAThousandthOfTheEcpm()
    {
        _rig.Network.LoadInterstitial(AdNetworkRig.Unit);
        _rig.Seconds(1.1);
        _rig.Network.ShowInterstitial(AdNetworkRig.Unit, "win");
        _rig.Ui.Frames();

        // The revenue is per single impression: 0.0025 corresponds to an eCPM of 2.5, since 2.5 /
        // 1000 = 0.0025. The placement "win" passed to the show comes back in the displayed event.
        Assert.Equal(["interstitial loaded", "interstitial displayed win", "interstitial revenue 0.0025"], _rig.Heard);
        Assert.Equal(ShownAdKind.Interstitial, _rig.Network.ShownKind);
    }

    public static TheoryData<string> CloseWays => ["escape", "backspace", "pad east", "click"];

    [Theory]
    [MemberData(nameof(CloseWays))]
    public void AnInterstitialClosesOnlyAfterFiveSecondsOfRealTimeEvenWhilePaused(string way)
    {
        // With time scale 0 the game clock stands still, so a countdown that ran on game time
        // would never let the ad close.
        _rig.Ui.Engine.Clock.TimeScale = 0f;
        _rig.Open(ShownAdKind.Interstitial);
        _rig.Seconds(4.5);
        Assert.False(_rig.Network.CanClose);
        // This early press comes at about 4.5 seconds and must be swallowed: it neither closes the
        // ad nor leaves a click or hidden event in Heard. The same press after 4.5 + 0.6 = 5.1
        // seconds closes it.
        Press(way, _rig.Network.CloseButtonRect.Center);
        Assert.True(_rig.Network.IsShowingFullScreen);

        _rig.Seconds(0.6);
        Assert.True(_rig.Network.CanClose);
        Press(way, _rig.Network.CloseButtonRect.Center);
        Assert.False(_rig.Network.IsShowingFullScreen);
        Assert.Equal(["interstitial hidden"], _rig.Heard);
    }

    /// <summary>
    /// A rewarded ad can be closed from the start, unlike an interstitial, but closing early costs
    /// the reward. The video ends somewhere between 6 and 16 seconds, and the reward must be heard
    /// before the hidden event.
    /// </summary>
    [Theory]
    [InlineData(16.0, new[] { "rewarded reward", "rewarded hidden" })]
    [InlineData(6.0, new[] { "rewarded hidden" })]
    public void ARewardedVideoPaysOnlyWhenItPlaysToTheEnd(double watched, string[] heard)
    {
        _rig.Ui.Engine.Clock.TimeScale = 0f;
        _rig.Open(ShownAdKind.Rewarded);
        Assert.True(_rig.Network.CanClose);

        _rig.Seconds(watched);
        _rig.Ui.Click(_rig.Network.CloseButtonRect.Center);

        Assert.Equal(heard, _rig.Heard);
        Assert.False(_rig.Network.IsShowingFullScreen);
    }

    /// <summary>
    /// In the last row finger 1 is already down when the ad opens, so the press began on the game's
    /// button and may count neither for the promotion nor for that button. The other rows start and
    /// end on the ad and give one click each.
    /// </summary>
    [Theory]
    [InlineData("click", 1)]
    [InlineData("tap", 1)]
    [InlineData("enter", 1)]
    [InlineData("finger down before the ad", 0)]
    public void APressOnTheAdClicksThePromotionAndNeverTheGameButtonUnderIt(string press, int promotionClicks)
    {
        var under = _rig.Ui.Button(_rig.Ui.Root, "Play", 300f, 200f, 200f, 80f);
        var clicks = 0;
        under.OnClick += () => clicks++;
        // The pointer goes to the middle of the game's button, so a click that leaked through the
        // ad would raise the count.
        var centre = under.UiRect.ScreenRect.Center;
        if (press == "finger down before the ad")
        {
            _rig.Script.Touch(1, centre, TouchPhase.Began);
            _rig.Ui.Frames();
        }

        _rig.Open(ShownAdKind.Interstitial);
        Press(press == "finger down before the ad" ? "tap" : press, centre);

        // Two more frames give a late click the time to reach the button before the count is
        // checked.
        _rig.Ui.Frames(2);
        Assert.Equal(0, clicks);
        Assert.Equal(Enumerable.Repeat("interstitial clicked", promotionClicks), _rig.Heard);
    }

    [Fact]
    public void TheGameReadsNothingWhileTheAdIsUpNorWhenItCloses()
    {
        // The throttle is held into the ad, the back key closes it and stays down as it goes.
        _rig.Script.Hold(Key.Up);
        // One frame passes before the ad opens, so Up is already a held key and not a fresh press
        // when the ad takes over.
        _rig.Ui.Frames();
        _rig.Open(ShownAdKind.Interstitial);
        _rig.Script.Hold(Key.Space).Hold(GamepadButton.South).Gamepad(new Vector2(0.8f, 0f), rightTrigger: 1f);
        var seen = new List<string>();
        // Escape goes down at frame 340, after the five-second wait, and stays down to frame 400.
        // The frames after the close matter most: held keys, trigger and the closing key must not
        // reach the game once the ad has gone. Sampling happens after each frame because a press
        // or release edge can be seen only in its own frame.
        for (var frame = 0; frame < 400; frame++)
        {
            if (frame == 340)
            {
                _rig.Script.Hold(Key.Escape);
            }

            _rig.Ui.Frames();
            Note(seen);
        }

        Assert.False(_rig.Network.IsShowingFullScreen);
        Assert.Empty(seen);

        // Input comes back once everything has been let go. The frame between release and hold is
        // needed so that Up counts as a new press and WasPressed is true.
        _rig.Script.Release(Key.Escape).Release(Key.Up).Release(Key.Space).Release(GamepadButton.South).Gamepad(Vector2.Zero);
        _rig.Ui.Frames();
        _rig.Script.Hold(Key.Up);
        _rig.Ui.Frames();
        Assert.True(GameBindings.Actions.WasPressed(GameAction.Accelerate));
    }

    [Fact]
    public void ABannerShownBeforeItLoadedAppearsAtTheBottomCentreOnceItLoadsAndPaysOnce()
    {
        // Showing before the load has finished is a standing wish: at 0.5 seconds there is no
        // banner yet, and at 0.5 + 0.6 = 1.1 it appears without a second call.
        _rig.Network.CreateBanner(AdNetworkRig.Unit, BannerPosition.BottomCenter);
        _rig.Network.ShowBanner(AdNetworkRig.Unit);
        _rig.Seconds(0.5);
        Assert.False(_rig.Network.IsBannerShowing);

        _rig.Seconds(0.6);
        // Hiding and showing again must not count as a second impression, so Heard keeps one
        // revenue line.
        _rig.Network.HideBanner(AdNetworkRig.Unit);
        _rig.Network.ShowBanner(AdNetworkRig.Unit);
        _rig.Ui.Frames();

        var strip = _rig.Network.BannerRect;
        Assert.True(_rig.Network.IsBannerShowing);
        // Screen coordinates run downwards here: a bottom edge of 480 is the lower edge of the
        // screen, and 400 is its horizontal middle.
        Assert.Equal(400f, strip.Center.X, 1);
        Assert.Equal(480f, strip.YMax, 1);
        Assert.Equal(["banner loaded", "banner revenue 0.0025"], _rig.Heard);
    }

    [Fact]
    public void TheBannerTakesTheClicksOverItselfOnly()
    {
        var covered = 0;
        var beside = 0;
        // Buttons are placed from the bottom up while clicks count from the top down. A button at
        // y 0 with height 40 has its centre 20 above the bottom, which is 480 - 20 = 460 in the
        // clicks below.
        _rig.Ui.Button(_rig.Ui.Root, "Covered", 350f, 0f, 100f, 40f).OnClick += () => covered++;
        _rig.Ui.Button(_rig.Ui.Root, "Beside", 650f, 0f, 100f, 40f).OnClick += () => beside++;
        _rig.Network.CreateBanner(AdNetworkRig.Unit, BannerPosition.BottomCenter);
        _rig.Network.ShowBanner(AdNetworkRig.Unit);
        _rig.Seconds(1.1);

        _rig.Ui.Click(new Vector2(400f, 460f));
        _rig.Ui.Click(new Vector2(700f, 460f));
        Assert.Equal((0, 1), (covered, beside));
    }

    /// <summary>
    /// The key is built from length - 1 dashes plus the last character, so each row varies just the
    /// length or that one character: 85 is one short, and '+' fails at the right length.
    /// </summary>
    [Theory]
    [InlineData(86, 'a', true)]
    [InlineData(86, '_', true)]
    [InlineData(85, 'a', false)]
    [InlineData(86, '+', false)]
    public void AnSdkKeyIsEightySixLettersDigitsDashesOrUnderscores(int length, char last, bool wellFormed) =>
        Assert.Equal(wellFormed, SdkKeyFormat.IsWellFormed(new string('-', length - 1) + last));

    [Fact]
    public void AnEmptySdkKeyNeverStartsTheNetwork()
    {
        var network = new HouseAdNetwork(_rig.Ui.Engine, new HouseAdOptions());
        network.SetSdkKey("");
        network.Initialize();
        _rig.Seconds(1);
        Assert.False(network.IsInitialized);
    }

    /// <summary>One press and release: a click or a tap at the point, a key, or "pad " and a gamepad button.</summary>
    private void Press(string way, Vector2 at)
    {
        // The click helper does the whole press and release itself, so this way returns before the
        // closing frame at the end.
        if (way == "click")
        {
            _rig.Ui.Click(at);
            return;
        }

        if (way == "tap")
        {
            // A frame runs between down and up so that the two are seen as separate steps; the
            // shared frame at the end delivers the release.
            _rig.Script.Touch(1, at, TouchPhase.Began);
            _rig.Ui.Frames();
            _rig.Script.Touch(1, at, TouchPhase.Ended);
        }
        else if (way.StartsWith("pad ", StringComparison.Ordinal))
        {
            // The text after "pad " names the button in any case: "pad east" gives "east", which
            // parses to GamepadButton.East. The point is ignored for buttons and keys.
            var button = Enum.Parse<GamepadButton>(way[4..], ignoreCase: true);
            _rig.Script.Hold(button);
            _rig.Ui.Frames();
            _rig.Script.Release(button);
        }
        else
        {
            var key = Enum.Parse<Key>(way, ignoreCase: true);
            _rig.Script.Hold(key);
            _rig.Ui.Frames();
            _rig.Script.Release(key);
        }

        _rig.Ui.Frames();
    }

    /// <summary>
    /// Adds a name for whatever the game could read in the current frame, held states as well as
    /// edges, so a failing test shows which input got through.
    /// </summary>
    private static void Note(List<string> seen)
    {
        var actions = GameBindings.Actions;
        foreach (var action in Enum.GetValues<GameAction>())
        {
            if (actions.IsHeld(action) || actions.WasPressed(action) || actions.WasReleased(action))
            {
                seen.Add(action.ToString());
            }
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            if (PlatformInput.GetKey(key) || PlatformInput.GetKeyDown(key) || PlatformInput.GetKeyUp(key))
            {
                seen.Add(key.ToString());
            }
        }

        if (PlatformInput.GetMouseButton(MouseButton.Left) || PlatformInput.TouchCount > 0 || PlatformInput.Gamepad.RightTrigger > 0f)
        {
            seen.Add("pointer or pad");
        }
    }
}

/*
 * Checks the sizes and places of the touch controls, first as plain calculations and then on a
 * live ManageGUI. The calculations go from device to pad size, from window to fitted size, and
 * from fitted size to the zones on screen. PadSizes takes its input from static Config fields,
 * while FitToWindow and Place get theirs as arguments. The GUI tests then check that a resize and
 * a change of control reach the real objects.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Picks which one of three Config flags is set; Phone is the case with none of them.
    /// </summary>
    public enum Device
    {
        Phone,
        Tablet,
        SmallTablet,
        SmallPhone,
    }

    /// <summary>
    /// Screen and device, with the pad size and margin worked out by hand. Tablets cap the pad size
    /// by their density (264 dpi: 145 × 2.5756; 400 dpi: 192 × 2.0915); a small phone gets 204 and 20 per ratio.
    /// </summary>
    [Theory]
    [InlineData(Device.Phone, 0f, 1.6f, 316.8f, 51.2f)]
    [InlineData(Device.Tablet, 264f, 2.56f, 373.463f, 81.92f)]
    [InlineData(Device.SmallTablet, 400f, 2.4f, 401.569f, 66.928f)]
    [InlineData(Device.SmallPhone, 0f, 0.8f, 163.2f, 16f)]
    [InlineData(Device.Phone, 0f, 1.2f, 237.6f, 38.4f)]
    public void ThePadSizeFollowsTheDevice(Device device, float dpi, float widthRatio, float size, float margin)
    {
        // All three flags are written on each run, so a value left by an earlier case cannot pick
        // the wrong branch.
        Config.Tablette = device == Device.Tablet;
        Config.MiniTablette = device == Device.SmallTablet;
        Config.Mini = device == Device.SmallPhone;
        Config.screenDPI = dpi;
        Config.WidthRatio = widthRatio;

        // A phone gets 198 and 32 per ratio: at 1.6 that is 316.8 and 51.2. The tablet margins are
        // 32 times the smaller of ratio and density factor: 32 × 2.56 = 81.92 for the large one,
        // 32 × 2.0915 = 66.928 for the small one.
        var (actualSize, actualMargin) = ControlLayout.PadSizes();

        Assert.Equal(size, actualSize, 0.01f);
        Assert.Equal(margin, actualMargin, 0.01f);
    }

    /// <summary>
    /// The window bounds the device's size, scaling the margin with it. 640 × 360 small phone: the
    /// pedals with the buttons above (1.5 × 16 + 1.65 × 163.2) must stay under 252 pixels, × 0.8593.
    /// 2560 × 1440 at 96 dpi: a tablet's 135.84 grows to 18 % of 1440, × 1.9081. 1280 × 720 phone
    /// at ratio 1.6: the column beside the car (640 − 0.22 × 720) takes 51.2 + 1.4 × 316.8, × 0.9733,
    /// and the stack under 504 pixels, less a lift of 10, × 0.8240. 960 × 540, a pad of 190: fits, × 1.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 163.2f, 16f, 0f, 140.229f, 13.748f)]
    [InlineData(2560, 1440, 135.837f, 29.976f, 0f, 259.2f, 57.199f)]
    [InlineData(1280, 720, 316.8f, 51.2f, 10f, 261.041f, 42.188f)]
    [InlineData(960, 540, 190f, 38.4f, 0f, 190f, 38.4f)]
    public void TheWindowBoundsThePadSize(int width, int height, float size, float margin, float lift, float fitted, float fittedMargin)
    {
        // Size and margin must shrink or grow by one common factor, or the proportions between the
        // pads and their gaps would change.
        var (actualSize, actualMargin) = ControlLayout.FitToWindow(width, height, size, margin, lift);

        Assert.Equal(fitted, actualSize, 0.01f);
        Assert.Equal(fittedMargin, actualMargin, 0.01f);
    }

    [Theory]
    [InlineData(true, 635f)]
    [InlineData(false, 20f)]
    public void The960By540PedalZoneHasItsOwnPlaceMirroredForTheRightHand(bool leftHand, float x)
    {
        var pads = ControlLayout.Place(ControlLayout.FixedPedalScreenWidth, ControlLayout.FixedPedalScreenHeight, leftHand, 200f, 38.4f, 0f);

        // Only X differs between the hands. The rest must equal the fixed zone, so the pad size of
        // 200 passed in has no say at this screen size.
        Assert.Equal(ControlLayout.FixedPedalZone with { X = x }, pads.Pedal);
    }

    [Fact]
    public void TheLiftRaisesEveryPadButTheCameraZone()
    {
        var low = ControlLayout.Place(1280, 720, true, 200f, 32f, 0f);
        var high = ControlLayout.Place(1280, 720, true, 200f, 32f, 10f);

        // Camera is compared without a shift, so a lift that moved the look zone too would fail
        // here.
        Assert.Equal(
            (low.Pedal with { Y = low.Pedal.Y + 10f }, low.Wheel with { Y = low.Wheel.Y + 10f }, low.Stick with { Y = low.Stick.Y + 10f }, low.Camera),
            (high.Pedal, high.Wheel, high.Stick, high.Camera));
    }

    [Fact]
    public void TheControlsFollowAWindowResize()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        // FixedPedalZone holds the left-handed place, which the last assertions compare against.
        Config.leftHand = true;
        var engine = new Engine();
        var gui = new SceneObject(ManageGUI.ObjectName, engine).AddBehaviour<ManageGUI>();
        Screen.Width = 960;
        Screen.Height = 540;
        // The new size is picked up during a tick; nothing calls the layout directly.
        engine.Tick(0.02f);

        Assert.Equal(ControlLayout.FixedPedalZone, gui.padLeftPad!.touchZone);
        // The point is 300 pixels below the top edge, turned into the upward y that the zones use.
        Assert.True(gui.IsInCameraLookZone(new System.Numerics.Vector2(480f, 540f - 300f)));
    }

    [Fact]
    public void ChangingControlShowsTheGroupOfWhatThePlayerControls()
    {
        var gui = new SceneObject(ManageGUI.ObjectName, new Engine()).AddBehaviour<ManageGUI>();
        var shown = new List<(bool Car, bool Character)>();
        // GetValues returns the values in ascending order, so the expected pairs depend on the
        // enum's numbering: car, character, then two values that show neither group.
        foreach (var control in Enum.GetValues<Config.PlayerControlEnum>())
        {
            Config.PlayerControl = control;
            gui.ChangeControl();
            shown.Add((gui.CAR_Control!.ActiveSelf, gui.CHAR_Control!.ActiveSelf));
        }

        Assert.Equal(new[] { (true, false), (false, true), (false, false), (false, false) }, shown);
        // Creating the GUI also registers it and its control group in Config, where other code
        // finds them.
        Assert.Same(gui, Config.MyGUI);
        Assert.Same(gui.ALL_Control, Config.AllControl);
    }

    public void Dispose()
    {
        // xUnit makes and disposes an instance per case, so the Config values written by one case
        // are cleared before the next.
        GameState.ResetAll();
    }
}

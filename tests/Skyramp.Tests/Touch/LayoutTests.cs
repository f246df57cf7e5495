using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public sealed class LayoutTests : IDisposable
{
    public enum Device
    {
        Phone,
        Tablet,
        SmallTablet,
        SmallPhone,
    }

    /// <summary>
    /// Screen, device and hand, with the pads worked out by hand: pedal zone (x, y, w, h), wheel
    /// (x, y, side), stick side, camera-look zone (x, y, w, h). Tablets cap the pad size by their
    /// density (264 dpi: 145 × 2.5756; 400 dpi: 192 × 2.0915); a small phone gets 204 and 20 per ratio.
    /// </summary>
    public static TheoryData<int, int, Device, float, float, bool, float, float[]> Layouts => new()
    {
        { 1280, 720, Device.Phone, 0f, 1.6f, true, 0f, [779.2f, 64f, 443.52f, 380.16f, 51.2f, 51.2f, 348.48f, 316.8f, 530.08f, 252f, 219.84f, 360f] },
        { 1280, 720, Device.Phone, 0f, 1.6f, false, 0f, [-56f, 64f, 443.52f, 380.16f, 880.32f, 51.2f, 348.48f, 316.8f, 530.08f, 252f, 219.84f, 360f] },
        { 1280, 720, Device.Phone, 0f, 1.6f, true, 10f, [779.2f, 74f, 443.52f, 380.16f, 51.2f, 61.2f, 348.48f, 316.8f, 530.08f, 252f, 219.84f, 360f] },
        { 2048, 1536, Device.Tablet, 264f, 2.56f, true, 0f, [1452.137f, 102.4f, 522.849f, 448.156f, 81.92f, 81.92f, 410.81f, 373.463f, 668.016f, 537.6f, 711.969f, 768f] },
        { 1920, 1200, Device.SmallTablet, 400f, 2.4f, false, 0f, [-36.34f, 83.66f, 562.196f, 481.882f, 1411.346f, 66.928f, 441.725f, 401.569f, 675.974f, 420f, 568.052f, 600f] },
        { 640, 360, Device.SmallPhone, 0f, 0.8f, true, 0f, [336.8f, 20f, 228.48f, 195.84f, 16f, 16f, 179.52f, 163.2f, 252.32f, 126f, 135.36f, 180f] },
        { 960, 540, Device.Phone, 0f, 1.2f, true, 0f, [635f, 92f, 305f, 188f, 38.4f, 38.4f, 261.36f, 237.6f, 397.56f, 189f, 164.88f, 270f] },
        { 960, 540, Device.Phone, 0f, 1.2f, false, 0f, [635f, 92f, 305f, 188f, 660.24f, 38.4f, 261.36f, 237.6f, 397.56f, 189f, 164.88f, 270f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ThePadsArePlacedForTheScreenTheDeviceAndTheHand(int width, int height, Device device, float dpi, float widthRatio, bool leftHand, float lift, float[] expected)
    {
        Screen.Width = width;
        Screen.Height = height;
        Config.Tablette = device == Device.Tablet;
        Config.MiniTablette = device == Device.SmallTablet;
        Config.Mini = device == Device.SmallPhone;
        Config.screenDPI = dpi;
        Config.WidthRatio = widthRatio;
        Config.leftHand = leftHand;

        var gui = new SceneObject(ManageGUI.ObjectName, new Engine()).AddBehaviour(new ManageGUI { rehausseControl = lift });

        var pedal = gui.padLeftPad!.touchZone;
        var wheel = gui.padSteerPad!.touchZone;
        var stick = gui.padCharPad!.touchZone;
        var camera = gui.padCenterPad!.touchZone;
        float[] actual =
        [
            pedal.X, pedal.Y, pedal.Width, pedal.Height, wheel.X, wheel.Y, wheel.Width, stick.Width,
            camera.X, camera.Y, camera.Width, camera.Height,
        ];
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
        Assert.Equal(wheel.Width, wheel.Height);
        Assert.Equal((90f, wheel.Y, stick.Width), (stick.X, stick.Y, stick.Height));
    }

    [Fact]
    public void TheControlsFollowAWindowResize()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var engine = new Engine();
        var gui = new SceneObject(ManageGUI.ObjectName, engine).AddBehaviour<ManageGUI>();
        Screen.Width = 960;
        Screen.Height = 540;
        engine.Tick(0.02f);

        Assert.Equal(ControlLayout.FixedPedalZone, gui.padLeftPad!.touchZone);
        Assert.True(gui.IsInCameraLookZone(new System.Numerics.Vector2(480f, 540f - 300f)));
    }

    [Fact]
    public void ChangingControlShowsTheGroupOfWhatThePlayerControls()
    {
        var gui = new SceneObject(ManageGUI.ObjectName, new Engine()).AddBehaviour<ManageGUI>();
        var shown = new List<(bool Car, bool Character)>();
        foreach (var control in Enum.GetValues<Config.PlayerControlEnum>())
        {
            Config.PlayerControl = control;
            gui.ChangeControl();
            shown.Add((gui.CAR_Control!.ActiveSelf, gui.CHAR_Control!.ActiveSelf));
        }

        Assert.Equal(new[] { (true, false), (false, true), (false, false), (false, false) }, shown);
        Assert.Same(gui, Config.MyGUI);
        Assert.Same(gui.ALL_Control, Config.AllControl);
    }

    public void Dispose()
    {
        GameState.ResetAll();
    }
}

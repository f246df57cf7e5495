/*
 * Drives the pause menu's settings screen and checks that a steering mode or the left-hand option
 * reaches the static config, the screen, the control layout and the stored preferences. The
 * constructor leaves each test with the settings already open over a paused game. A spy under the
 * name "ControlManager" stands in for the control layout, and the preferences live in a temporary
 * directory of the test's own, so saved values can be read back through a second store.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class SteeringChoiceTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("skyramp-screens-").FullName;
    private readonly ScreensRig _rig;

    public SteeringChoiceTests()
    {
        // The spy is made in the scene callback, which the rig runs before it builds the screens,
        // so it exists by the time they do.
        _rig = new ScreensRig(e => ScreenSpy.On(e, "ControlManager"), PrefsStore.Open(_dataDirectory));
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        _rig.Pause.onClickSetting();
        // Half a second is 25 frames of 0.02 s, run before any test clicks on the screen.
        _rig.RealSeconds(0.5f);
    }

    public void Dispose()
    {
        _rig.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    private ScreenSpy Layout => _rig.Engine.Find("ControlManager")!.GetBehaviour<ScreenSpy>()!;

    [Theory]
    [InlineData("WHEEL", 2, true, false)]
    [InlineData("TILT", 0, false, false)]
    [InlineData("BUTTONS", 1, false, true)]
    public void AModeButtonTakesEffectAtOnceAndIsSaved(string button, int mode, bool wheel, bool steeringButtons)
    {
        // Starts the steering wheel in the opposite state, so the check below passes only if the
        // click changed it.
        Layout.SteerPadObject!.SetActive(!wheel);
        _rig.Click(ScreensRig.Element(_rig.Dialog.SettingUI!, button));

        Assert.Equal(mode, Config.PadMode);
        Assert.Equal(wheel, Layout.SteerPadObject.ActiveSelf);
        Assert.Equal(steeringButtons, _rig.Dialog.LR!.ActiveSelf);
        Assert.True(_rig.Dialog.Controll!.ActiveSelf);
        // Opening the directory again reads what was written there, not the rig's own copy; a
        // missing key would give -1, which matches no mode.
        Assert.Equal(mode, PrefsStore.Open(_dataDirectory).GetInt("pad", -1));
        Assert.Equal(0f, _rig.Engine.Clock.TimeScale);
    }

    [Fact]
    public void OnlyTheChosenModesPictureShowsItChosen()
    {
        var pause = _rig.Pause;
        pause.onClick_ControlWheel();
        Assert.Same(pause.ctrlWheel1, pause.imgCtrlWheel!.Sprite);
        Assert.Same(pause.ctrlButton2, pause.imgCtrlButton!.Sprite);
        Assert.Same(pause.ctrlGyro2, pause.imgCtrlGyro!.Sprite);

        pause.onClick_ControlGyro();
        // The sprite ending in 1 marks the chosen mode and the one ending in 2 the others, so the
        // wheel has to fall back to 2 here.
        Assert.Same(pause.ctrlWheel2, pause.imgCtrlWheel.Sprite);
        Assert.Same(pause.ctrlGyro1, pause.imgCtrlGyro.Sprite);
    }

    [Fact]
    public void WhileDrivingTheScreenFollowsAModeSetElsewhere()
    {
        Config.PlayerControl = Config.PlayerControlEnum.Car;
        Config.PadMode = 2;
        // The mode was set without a click, so a single frame has to update the picture, the wheel
        // and the saved value.
        _rig.Frames();

        Assert.Same(_rig.Pause.ctrlWheel1, _rig.Pause.imgCtrlWheel!.Sprite);
        Assert.True(Layout.SteerPadObject!.ActiveSelf);
        Assert.Equal(2, PrefsStore.Open(_dataDirectory).GetInt("pad", -1));
    }

    [Fact]
    public void TheLeftHandSwitchSavesTheOptionAndPlacesThePadsAgain()
    {
        var before = Config.leftHand;
        _rig.Click(ScreensRig.Element(_rig.Dialog.SettingUI!, "LeftHand"));

        Assert.Equal(!before, Config.leftHand);
        Assert.Equal(!before, _rig.Pause.leftHandToggle!.IsOn);
        // The option is stored as a number, 1 for on and 0 for off, so a switch that was on must
        // now read 0.
        Assert.Equal(before ? 0 : 1, PrefsStore.Open(_dataDirectory).GetInt("lefthand", -1));
        Assert.Contains("place pads", Layout.Calls);
    }

    [Fact]
    public void BackClosesTheSettings()
    {
        _rig.Click(ScreensRig.Element(_rig.Dialog.SettingUI!, "Back"));

        Assert.False(_rig.Dialog.SettingUI!.ActiveSelf);
        Assert.True(_rig.Dialog.PauseUI!.ActiveSelf);
    }
}

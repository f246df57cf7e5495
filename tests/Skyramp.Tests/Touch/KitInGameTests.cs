/*
 * Checks the kit's buttons inside the full game rig, where they share the screen with the game's
 * touch pads and follow its control focus and step. Touches go in through the driving script, and
 * the results are read from the car, the kit controller and Config after a frame.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public class KitInGameTests
{
    [Fact]
    public void TheSetShowsOnlyWhileTheCarHasTheControl()
    {
        using var rig = new TouchRig();
        var kit = rig.Gui.kitButtons!;
        Assert.True(kit.IsShown);

        rig.Driving.Camera.ChangeControlFocus(Config.PlayerControlEnum.Character, false);
        // Visibility follows the focus only once a frame has run.
        rig.Frames();
        Assert.False(kit.IsShown);
        Assert.False(kit.ControlOf(KitButton.Nos).SceneObject.ActiveSelf);

        rig.Driving.Camera.ChangeControlFocus(Config.PlayerControlEnum.Car, false);
        rig.Frames();
        Assert.True(kit.ControlOf(KitButton.Nos).SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSetsNosGoesThroughTheRouterSoItStartsTheRun()
    {
        using var rig = new TouchRig(step: Config.stepInGameButNotReady);
        var nos = rig.Gui.kitButtons!.ControlOf(KitButton.Nos).ScreenRect.Center;

        rig.Driving.Script.Touch(1, nos, TouchPhase.Began);
        rig.Frames();

        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.True(rig.Driving.Car.wantToUseNos);
        // NOS brings full gas with it, but no handbrake.
        Assert.Equal((1f, 0f), (rig.Driving.Kit.gasInput, rig.Driving.Kit.handbrakeInput));

        rig.Driving.Script.Touch(1, nos, TouchPhase.Ended);
        rig.Frames();
        Assert.False(rig.Driving.Car.wantToUseNos);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    public void InButtonsModeTheSetSteersAndTheTouchSourceSendsNoSteering(int padMode, float steer)
    {
        using var rig = new TouchRig(padMode);
        var right = rig.Gui.kitButtons!.ControlOf(KitButton.Right);
        // Pad mode 1 is the buttons mode, the one of these two in which Right is visible.
        Assert.Equal(padMode == 1, right.SceneObject.ActiveSelf);

        // In mode 0 the same point is touched, but the hidden control does not take it and
        // steering stays 0.
        rig.Driving.Script.Touch(1, right.ScreenRect.Center, TouchPhase.Began);
        rig.Frames(2);

        Assert.Equal(steer, rig.Driving.Kit.steerInput);
    }
}

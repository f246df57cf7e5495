/*
 * Checks that pedal zone, on-screen gas, keyboard and gamepad all end in the same driving command,
 * alone and combined. Press turns a chosen source on or off in the input script, Frames lets the
 * engine read it, and Command collects what reached the kit and the car. Combined sources must
 * neither add up nor cancel each other. Further tests cover a finger that lies on two controls at
 * once, the mouse starting a run, and keys used beside the touch pads.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public sealed class ThrottleSourceTests
{
    /// <summary>
    /// Names the inputs Press can work. The tests run the touch pads only when Pedal is among them.
    /// </summary>
    public enum Throttle
    {
        /// <summary>A finger on the gas side of the pedal zone, the touch pads running.</summary>
        Pedal,

        /// <summary>The mouse on the kit's gas button, the touch pads not running.</summary>
        KitGas,
        UpKey,
        Trigger,
    }

    [Theory]
    [InlineData(Throttle.Pedal)]
    [InlineData(Throttle.KitGas)]
    [InlineData(Throttle.UpKey)]
    [InlineData(Throttle.Trigger)]
    public void EachThrottleSourceGivesTheSameCommand(Throttle source)
    {
        // Pad mode 1 shows the kit's steering buttons; a press on the gas must still leave the
        // steering at 0.
        using var rig = new TouchRig(padMode: 1, touch: source == Throttle.Pedal);
        rig.Driving.Car.InputBreak(0f);
        Press(rig, source, true);
        rig.Frames(2);

        Assert.Equal((1f, 0f, 0f, 0f, false), Command(rig));
    }

    [Theory]
    [InlineData(Throttle.UpKey, Throttle.Trigger)]
    [InlineData(Throttle.UpKey, Throttle.Pedal)]
    [InlineData(Throttle.Trigger, Throttle.Pedal)]
    [InlineData(Throttle.Pedal, Throttle.UpKey)]
    [InlineData(Throttle.UpKey, Throttle.KitGas)]
    [InlineData(Throttle.KitGas, Throttle.Trigger)]
    public void TwoThrottlesGiveOneAndLettingGoOfOneKeepsTheOther(Throttle first, Throttle second)
    {
        using var rig = new TouchRig(padMode: 1, touch: first == Throttle.Pedal || second == Throttle.Pedal);
        rig.Driving.Car.InputBreak(0f);
        Press(rig, first, true);
        rig.Frames();
        Press(rig, second, true);
        rig.Frames(2);
        // Two full throttles still read as 1, so the sources are not summed.
        Assert.Equal((1f, 0f, 0f, 0f, false), Command(rig));

        Press(rig, first, false);
        rig.Frames(2);
        // Releasing the first source must not write a zero over the one still held.
        Assert.Equal((1f, 0f, 0f, 0f, false), Command(rig));

        Press(rig, second, false);
        rig.Frames(2);
        Assert.Equal((0f, 0f, 0f, 0f, false), Command(rig));
    }

    [Fact]
    public void AFingerOnTheKitsGasOverThePedalZoneIsOnePress()
    {
        using var rig = new TouchRig(padMode: 1);
        var script = rig.Driving.Script;
        script.Touch(1, Centre(rig, KitButton.Gas), TouchPhase.Began);
        rig.Frames(2);
        // The touch lands on the kit's gas and on the pedal zone beneath it, yet gas reads 1 and
        // no brake comes with it.
        Assert.Equal((1f, 0f), (rig.Driving.Kit.gasInput, rig.Driving.Kit.brakeInput));

        // The zone follows the finger onto the brake; the kit's gas it went down on must not still count.
        script.Touch(1, Centre(rig, KitButton.Brake), TouchPhase.Moved);
        rig.Frames(2);
        Assert.Equal((0f, 1f), (rig.Driving.Kit.gasInput, rig.Driving.Kit.brakeInput));

        // The finger ends on the brake, not where it began, and both pedals must come free.
        script.Touch(1, Centre(rig, KitButton.Brake), TouchPhase.Ended);
        rig.Frames(2);
        Assert.Equal((0f, 0f), (rig.Driving.Kit.gasInput, rig.Driving.Kit.brakeInput));
    }

    /// <summary>
    /// As the game starts without --touch: the car waits for the player, and the mouse held on the
    /// on-screen gas starts the run and then drives, whichever side the pedals are on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMouseHeldOnTheOnScreenGasDrivesTheCar(bool leftHand)
    {
        using var rig = new TouchRig(padMode: 1, leftHand: leftHand, step: Config.stepInGameButNotReady, touch: false);
        // The pointer is moved before the button goes down, so the press lands on the gas control.
        rig.Driving.Script.MoveMouse(Centre(rig, KitButton.Gas)).Hold(MouseButton.Left);
        rig.Frames(2);
        // The press that starts the run also counts as throttle, with no second press needed.
        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.Equal((1f, 0f, 0f), (rig.Driving.Kit.gasInput, rig.Driving.Kit.brakeInput, rig.Driving.Kit.handbrakeInput));

        rig.Frames(100);
        // 100 frames of 0.02 s are 2 s. The speed shows that the command moves the car and is not
        // just stored; the limit is low because only motion matters here.
        Assert.True(rig.Driving.Kit.speed > 5f, $"{rig.Driving.Kit.speed:0.0} km/h after 2 s on the gas");

        rig.Driving.Script.Release(MouseButton.Left);
        rig.Frames(2);
        Assert.Equal(0f, rig.Driving.Kit.gasInput);
    }

    [Theory]
    [InlineData(Key.Up, 1f, 0f, 0f, false)]
    [InlineData(Key.Down, 0f, 1f, 0f, false)]
    [InlineData(Key.Space, 0f, 0f, 1f, false)]
    [InlineData(Key.LeftShift, 1f, 0f, 0f, true)]
    public void WithTheTouchPadsRunningEveryDrivingKeyStillWorks(Key key, float gas, float brake, float handbrake, bool nos)
    {
        using var rig = new TouchRig(padMode: 1);
        rig.Driving.Car.InputBreak(0f);
        rig.Driving.Script.Hold(key);
        rig.Frames(2);

        var kit = rig.Driving.Kit;
        // Left Shift is expected to give full gas together with NOS, as the on-screen NOS does.
        Assert.Equal((gas, brake, handbrake, nos), (kit.gasInput, kit.brakeInput, kit.handbrakeInput, rig.Driving.Car.wantToUseNos));
    }

    [Fact]
    public void TheKeysSteerWhileAFingerIsOnThePedals()
    {
        using var rig = new TouchRig(padMode: 2);
        rig.Driving.Script.Hold(Key.Left).Touch(1, Centre(rig, KitButton.Gas), TouchPhase.Began);

        // The keys ease the steering in at 3 per second.
        rig.Frames(25);

        // 25 frames are 0.5 s, enough for 1.5 at that rate, so the steering has reached its limit
        // of -1 after about 17 frames and the exact comparison holds.
        Assert.Equal((1f, -1f), (rig.Driving.Kit.gasInput, rig.Driving.Kit.steerInput));
    }

    private static (float Gas, float Brake, float Steer, float Handbrake, bool Nos) Command(TouchRig rig)
    {
        var kit = rig.Driving.Kit;
        // Gathers the inputs in one tuple, so a single comparison also catches a source that sets
        // brake, steering, handbrake or NOS by mistake.
        return (kit.gasInput, kit.brakeInput, kit.steerInput, kit.handbrakeInput, rig.Driving.Car.wantToUseNos);
    }

    private static Vector2 Centre(TouchRig rig, KitButton button) => rig.Gui.kitButtons!.ControlOf(button).ScreenRect.Center;

    /// <summary>
    /// Changes the script alone; the car sees it after the next frame. Pedal and KitGas aim at the
    /// same point, the centre of the kit's gas, which also lies in the pedal zone: one with finger
    /// 1, the other with the mouse.
    /// </summary>
    private static void Press(TouchRig rig, Throttle source, bool down)
    {
        var script = rig.Driving.Script;
        // The script's calls return a value, so they can be the arms of one switch expression
        // whose result is dropped. Trigger takes the default arm, where letting go means sending a
        // trigger value of 0.
        _ = source switch
        {
            Throttle.Pedal => script.Touch(1, Centre(rig, KitButton.Gas), down ? TouchPhase.Began : TouchPhase.Ended),
            Throttle.KitGas => down ? script.MoveMouse(Centre(rig, KitButton.Gas)).Hold(MouseButton.Left) : script.Release(MouseButton.Left),
            Throttle.UpKey => down ? script.Hold(Key.Up) : script.Release(Key.Up),
            _ => script.Gamepad(Vector2.Zero, rightTrigger: down ? 1f : 0f),
        };
    }
}

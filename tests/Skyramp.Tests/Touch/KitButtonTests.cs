/*
 * Exercises the kit's on-screen buttons on a KitRig, without the game's own input code. Scripted
 * touches are queued with Press, Lift or Script and take effect when Frames ticks the engine; the
 * car then takes the set's command as its driver. The checks read both ends of that path, the
 * button set and the car's inputs, in the different steering modes.
 */
using System.Numerics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public class KitButtonTests
{
    /// <summary>
    /// What should be visible when tilt or the wheel mode owns the steering; the kit's own steering
    /// controls are left out.
    /// </summary>
    private static readonly KitButton[] NotSteering = [KitButton.Gas, KitButton.Brake, KitButton.Handbrake, KitButton.Nos, KitButton.Gear];

    [Theory]
    [InlineData(SteeringMode.Tilt)]
    [InlineData(SteeringMode.Buttons)]
    [InlineData(SteeringMode.Wheel)]
    public void TheSetsCommandIsWhatItsControlsHoldAndTheNosOnlyReportsItself(SteeringMode mode)
    {
        using var rig = new KitRig(mode);
        var car = rig.Car;
        rig.Press(1, KitButton.Gas);
        rig.Press(2, KitButton.Nos);
        rig.Press(3, KitButton.Handbrake);
        rig.Press(4, KitButton.Right);
        rig.Frames(2);

        // The steering controls are not shown outside buttons mode, so the press there hits nothing.
        var buttonsSteer = mode == SteeringMode.Buttons;
        Assert.Equal((1f, 0f, buttonsSteer ? 1f : 0f, 1f, 1f), (car.gasInput, car.brakeInput, car.steerInput, car.handbrakeInput, car.boostInput));
        Assert.Equal((1f, true, buttonsSteer), (rig.Buttons.Command.Throttle, rig.Buttons.IsHeld(KitButton.Nos), rig.Buttons.IsHeld(KitButton.Right)));

        // The finger on Right is lifted in all modes, though outside buttons mode its press had
        // hit nothing.
        foreach (var (finger, button) in new[] { (1, KitButton.Gas), (2, KitButton.Nos), (3, KitButton.Handbrake), (4, KitButton.Right) })
        {
            rig.Lift(finger, button);
        }

        rig.Frames(2);
        Assert.Equal(default, rig.Buttons.Command);
        Assert.Equal((0f, 0f, 0f), (car.gasInput, car.handbrakeInput, car.steerInput));
    }

    [Theory]
    [InlineData(true, SteeringMode.Buttons)]
    [InlineData(true, SteeringMode.Tilt)]
    [InlineData(true, SteeringMode.Wheel)]
    [InlineData(false, SteeringMode.Buttons)]
    public void TheControlsShowWhileTheCarLetsThemAndSteeringOnlyWhenTheyOwnIt(bool carShowsThem, SteeringMode mode)
    {
        using var rig = new KitRig(mode) { Shown = carShowsThem };
        // The initializer sets Shown after the constructor has already run a frame with it true,
        // so another frame is needed for the controls to take the new value.
        rig.Frames();

        var shown = Enum.GetValues<KitButton>().Where(b => rig.Buttons.ControlOf(b).SceneObject.ActiveSelf).ToArray();
        KitButton[] expected = !carShowsThem ? [] : mode == SteeringMode.Buttons ? Enum.GetValues<KitButton>() : NotSteering;
        // Both sides are sorted, so the comparison is about which controls show and not the order
        // they are listed in.
        Assert.Equal(expected.Order(), shown.Order());
        Assert.Equal(carShowsThem, rig.Buttons.IsShown);

        // Hidden controls drive nothing.
        rig.Press(1, KitButton.Handbrake);
        rig.Frames(2);
        Assert.Equal(carShowsThem ? 1f : 0f, rig.Car.handbrakeInput);
    }

    [Fact]
    public void TheSetsWheelTurnsWithTheFingerAndSpinsBackWhenLetGo()
    {
        using var rig = new KitRig(SteeringMode.Buttons);
        var wheel = rig.Buttons.ControlOf(KitButton.SteeringWheel);
        var centre = rig.CentreOf(KitButton.SteeringWheel);
        // The rim is at 0.5 of the width, so 0.35 keeps the finger on the wheel, well away from
        // both its centre and its edge.
        var radius = 0.35f * wheel.ScreenRect.Width;

        // Top to right: a quarter turn clockwise (screen y grows downwards).
        rig.Script.Touch(1, centre - new Vector2(0f, radius), TouchPhase.Began);
        rig.Frames();
        rig.Script.Touch(1, centre + new Vector2(radius, 0f), TouchPhase.Moved);
        rig.Frames(2);

        // Full steering is 200 degrees of turn, so a quarter turn gives 0.45.
        Assert.Equal(90f / 200f, rig.Car.steerInput, 3);
        // Rotation runs the other way from the finger: 90 degrees clockwise reads as 360 − 90 =
        // 270.
        Assert.Equal(270f, wheel.Rotation, 2);

        rig.Script.Touch(1, centre + new Vector2(radius, 0f), TouchPhase.Ended);
        // Counts the frames that end with steering still non-zero, so the frame that reaches zero
        // is not included: a count of 4 to 7 means 5 to 8 frames, or 0.10 to 0.16 s. The limit of
        // 20 ends the loop if the wheel does not return.
        var frames = 0;
        do
        {
            rig.Frames();
        }
        while (rig.Car.steerInput != 0f && ++frames < 20);

        Assert.InRange(frames, 4, 7);
        Assert.Equal(0f, wheel.Rotation);
    }
}

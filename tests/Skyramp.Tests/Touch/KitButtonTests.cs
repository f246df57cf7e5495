using System.Numerics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public class KitButtonTests
{
    private static readonly KitButton[] NotSteering = [KitButton.Gas, KitButton.Brake, KitButton.Handbrake, KitButton.Nos, KitButton.Gear];

    [Theory]
    [InlineData(SteeringMode.Tilt)]
    [InlineData(SteeringMode.Buttons)]
    [InlineData(SteeringMode.Wheel)]
    public void EachInputHasOneWriterInEachSteeringMode(SteeringMode mode)
    {
        using var rig = new KitRig(mode);
        var car = rig.Car;

        // What the router wrote: the set must leave the pedals and the boost alone in every mode, and the steering outside buttons mode.
        (car.gasInput, car.brakeInput, car.steerInput, car.boostInput, car.handbrakeInput) = (0.25f, 0.25f, 0.3f, 1f, 0.5f);
        rig.Press(1, KitButton.Gas);
        rig.Press(2, KitButton.Nos);
        rig.Press(3, KitButton.Handbrake);
        rig.Press(4, KitButton.Right);
        rig.Frames();

        var buttonsSteer = mode == SteeringMode.Buttons;
        Assert.Equal((0.25f, 0.25f, 1f), (car.gasInput, car.brakeInput, car.boostInput));
        Assert.Equal(1f, car.handbrakeInput);
        Assert.Equal(buttonsSteer ? 1f : 0.3f, car.steerInput);
        Assert.Equal((1f, true, buttonsSteer), (rig.Buttons.Pedal, rig.Buttons.IsHeld(KitButton.Nos), rig.Buttons.IsHeld(KitButton.Right)));

        foreach (var (finger, button) in new[] { (1, KitButton.Gas), (2, KitButton.Nos), (3, KitButton.Handbrake), (4, KitButton.Right) })
        {
            rig.Lift(finger, button);
        }

        rig.Frames();
        Assert.Equal((0f, buttonsSteer ? 0f : 0.3f), (car.handbrakeInput, car.steerInput));

        // Resting controls write nothing: another source's handbrake and steering stay.
        (car.handbrakeInput, car.steerInput) = (1f, -0.4f);
        rig.Frames(3);
        Assert.Equal((1f, -0.4f), (car.handbrakeInput, car.steerInput));
    }

    [Fact]
    public void TheOwnerTableGivesTheSetOnlyTheHandbrakeAndTheButtonsModeSteering()
    {
        var owned = new List<(SteeringMode, KitInput)>();
        foreach (var mode in Enum.GetValues<SteeringMode>())
        {
            foreach (var input in Enum.GetValues<KitInput>())
            {
                if (KitInputOwners.OwnerOf(input, mode) == InputOwner.Buttons)
                {
                    owned.Add((mode, input));
                }
            }
        }

        Assert.Equal(
            new[] { (SteeringMode.Tilt, KitInput.Handbrake), (SteeringMode.Buttons, KitInput.Steering), (SteeringMode.Buttons, KitInput.Handbrake), (SteeringMode.Wheel, KitInput.Handbrake) },
            owned);
    }

    [Theory]
    [InlineData(true, SteeringMode.Buttons)]
    [InlineData(true, SteeringMode.Tilt)]
    [InlineData(true, SteeringMode.Wheel)]
    [InlineData(false, SteeringMode.Buttons)]
    public void TheControlsShowWhileTheCarLetsThemAndSteeringOnlyWhenTheyOwnIt(bool carShowsThem, SteeringMode mode)
    {
        using var rig = new KitRig(mode) { Shown = carShowsThem };
        rig.Frames();

        var shown = Enum.GetValues<KitButton>().Where(b => rig.Buttons.ControlOf(b).SceneObject.ActiveSelf).ToArray();
        KitButton[] expected = !carShowsThem ? [] : mode == SteeringMode.Buttons ? Enum.GetValues<KitButton>() : NotSteering;
        Assert.Equal(expected.Order(), shown.Order());
        Assert.Equal(carShowsThem, rig.Buttons.IsShown);

        // Hidden controls drive nothing.
        rig.Car.handbrakeInput = 0f;
        rig.Press(1, KitButton.Handbrake);
        rig.Frames();
        Assert.Equal(carShowsThem ? 1f : 0f, rig.Car.handbrakeInput);
    }

    [Fact]
    public void TheSetsWheelTurnsWithTheFingerAndSpinsBackWhenLetGo()
    {
        using var rig = new KitRig(SteeringMode.Buttons);
        var wheel = rig.Buttons.ControlOf(KitButton.SteeringWheel);
        var centre = rig.CentreOf(KitButton.SteeringWheel);
        var radius = 0.35f * wheel.ScreenRect.Width;

        // Top to right: a quarter turn clockwise (screen y grows downwards).
        rig.Script.Touch(1, centre - new Vector2(0f, radius), TouchPhase.Began);
        rig.Frames();
        rig.Script.Touch(1, centre + new Vector2(radius, 0f), TouchPhase.Moved);
        rig.Frames(2);

        Assert.Equal(90f / 200f, rig.Car.steerInput, 3);
        Assert.Equal(270f, wheel.Rotation, 2);

        rig.Script.Touch(1, centre + new Vector2(radius, 0f), TouchPhase.Ended);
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

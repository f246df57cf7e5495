/*
 * Feeds throttle, steering and resets into the input methods of CarPhysics and checks what arrives
 * at the kit, the body and the steering wheel model. Drag changes within the call itself, while
 * tests that read the kit's inputs run a step first.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class DriverInputTests
{
    /// <summary>
    /// In the air −0.05 is too slight to count as braking and keeps the rolling drag, while −0.5
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, CarPhysics.CoastingDrag)]
    [InlineData(true, 0.5f, CarPhysics.RollingDrag)]
    [InlineData(true, -0.5f, CarPhysics.RollingDrag)]
    [InlineData(false, 0f, CarPhysics.RollingDrag)]
    [InlineData(false, -0.05f, CarPhysics.RollingDrag)]
    [InlineData(false, -0.5f, CarPhysics.CoastingDrag)]
    public void CoastingOnTheGroundOrBrakingInTheAirAddsDrag(bool grounded, float throttle, float drag)
    {
        using var rig = new CarRig();
        // Set by hand and read back without a step, so the wheels cannot overwrite it.
        rig.Car.isGrounded = grounded;

        rig.Car.InputMotor(throttle);

        Assert.Equal(drag, rig.Body.Drag);
    }

    /// <summary>
    /// The sign picks the pedal and the other stays at 0; −3 is cut to a full brake of 1.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.7f, 0f)]
    [InlineData(-0.4f, 0f, 0.4f)]
    [InlineData(-3f, 0f, 1f)]
    public void TheThrottleSplitsIntoGasAndBrake(float throttle, float gas, float brake)
    {
        using var rig = new CarRig();

        rig.Car.InputMotor(throttle);
        rig.Step();

        Assert.Equal(gas, rig.Kit.gasInput);
        Assert.Equal(brake, rig.Kit.brakeInput);
    }

    [Fact]
    public void SteeringIsClampedAndTheSteeringWheelModelTurnsWithTheSmoothedValue()
    {
        // Made first so that the steering wheel model is in place before the controller joins the
        // car.
        var car = new CarPhysics();
        using var rig = new CarRig(car, dress: o =>
        {
            car.SteerModel = CarRig.Child(o, "Steering wheel").Transform;
            car.SteerModel.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        });

        rig.Step();
        rig.Car.InputSteer(3f);
        rig.Step();

        // The kit gets the clamped value at once; only the value behind the model is smoothed.
        Assert.Equal(1f, rig.Kit.steerInput);

        // One step of 0.02 s closes 0.02 × 6 of the way.
        Assert.Equal(0.12f, rig.Car.InputGetSteer(), 4);
        var turned = car.SteerModel!.LocalEulerAngles;
        Assert.Equal(20f, turned.X, 2);
        // 0.12 × 110 is a turn of 13.2° about −Z, which Angle180 reads as −13.2 even if it is held
        // as 346.8. The 20° tilt about X must survive.
        Assert.Equal(-0.12f * 110f, Utils.Angle180(turned.Z), 2);
    }

    [Fact]
    public void AResetLetsGoHoldsTheHandbrakeAndSwitchesTheAssistBackOn()
    {
        using var rig = new CarRig();
        rig.Car.InputMotor(1f);
        rig.Car.DontAllege = true;

        rig.Car.InputReset(turn: true);
        rig.Step();

        Assert.Equal(0f, rig.Kit.gasInput);
        Assert.Equal(1f, rig.Kit.handbrakeInput);
        // Only the size of the turn is checked, not its side.
        Assert.Equal(0.05f, MathF.Abs(rig.Kit.steerInput), 5);
        Assert.False(rig.Car.DontAllege);
    }
}

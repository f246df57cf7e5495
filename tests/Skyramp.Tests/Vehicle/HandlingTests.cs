/*
 * Tests steering, handbrake, braking, reverse and the gearbox by driving a vehicle with raw pedal
 * inputs. Two helpers run the same manoeuvre with one value changed, so the tests compare two
 * results instead of relying on exact figures. Each run starts with half a second of settling, and
 * the inputs stay as set until a test changes them.
 */
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class HandlingTests
{
    [Fact]
    public void SteeringNarrowsWithSpeed()
    {
        var slow = FullLockAt(20f);
        var fast = FullLockAt(200f);

        Assert.InRange(slow, 30f, new VehicleTuning().MaxSteerAngleLowSpeedDeg);
        // The angle at 200 km/h may be at most a third of the one at 20, but must stay above 0.5
        // so the car can still steer.
        Assert.InRange(fast, 0.5f, slow / 3f);
    }

    [Fact]
    public void TheHandbrakeWithSteeringTurnsTheCarFurther()
    {
        var gripping = HeadingChangeAfterASecondOfFullLock(handbrake: 0f);
        var drifting = HeadingChangeAfterASecondOfFullLock(handbrake: 1f);

        Assert.True(gripping > 5f, $"the car hardly turned ({gripping:0.0}°)");
        // The factor applies to the measured turn: if gripping turns 20°, drifting has to exceed
        // 36°.
        Assert.True(drifting > gripping * 1.8f, $"drifting turned {drifting:0.0}°, gripping {gripping:0.0}°");
    }

    [Fact]
    public void BrakingAtAStandstillEngagesReverseAndTheGasGoesBackToFirst()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.brakeInput = 1f;

        Assert.True(bed.StepUntil(() => bed.ForwardSpeedKmh < -10f, maxSeconds: 3f), $"reversing at {bed.ForwardSpeedKmh:0} km/h");
        Assert.Equal(-1, bed.Car.currentGear);
        // The gas pedal is untouched; in reverse the brake input acts as the throttle, which is
        // why the effective gas is nearly full.
        Assert.True(bed.Car.gasInputEffective > 0.9f);

        // The brake is released first, because in reverse it would keep driving the car backwards.
        bed.Car.brakeInput = 0f;
        bed.Car.gasInput = 1f;
        Assert.True(bed.StepUntil(() => bed.ForwardSpeedKmh > 10f, maxSeconds: 4f), $"driving at {bed.ForwardSpeedKmh:0} km/h");
        Assert.Equal(1, bed.Car.currentGear);
    }

    [Fact]
    public void BrakesStopTheCarFromHundredStraight()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.gasInput = 1f;
        Assert.True(bed.StepUntil(() => bed.SpeedKmh >= 100f, maxSeconds: 8f));
        // Taken before braking, so only the deviation caused by the braking is judged.
        var heading = bed.Heading;
        bed.Car.gasInput = 0f;
        bed.Car.brakeInput = 1f;

        Assert.True(bed.StepUntil(() => bed.SpeedKmh < 1f, maxSeconds: 4f), $"still at {bed.SpeedKmh:0} km/h after 4 s of braking");
        Assert.InRange(bed.Heading - heading, -2f, 2f);
    }

    [Fact]
    public void TheGearboxShiftsUpThroughTheGearsUnderFullThrottle()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.gasInput = 1f;
        var gears = new List<int>();
        for (var i = 0; i < 50 * 15; i++)
        {
            bed.Step();
            // Only changes are stored, so an extra downshift would appear as 1, 2, 1, 2 and fail
            // the comparison. The count check comes first because gears[^1] throws on an empty
            // list.
            if (gears.Count == 0 || gears[^1] != bed.Car.currentGear)
            {
                gears.Add(bed.Car.currentGear);
            }

            Assert.InRange(bed.Car.engineRPM, 0f, new VehicleTuning().RedlineRpm * 1.05f);
        }

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, gears);
    }

    private static float FullLockAt(float kmh)
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.steerInput = 1f;
        for (var i = 0; i < 25; i++)
        {
            // Relaunching before every step holds the speed constant while the steering has 25
            // steps to reach its final angle.
            bed.Launch(kmh);
            bed.Step();
        }

        // Both front wheels share exactly one angle and the rear wheel does not steer, so
        // returning the left front angle is enough.
        Assert.Equal(bed.Car.FrontLeftWheelCollider.steerAngle, bed.Car.FrontRightWheelCollider.steerAngle);
        Assert.Equal(0f, bed.Car.RearLeftWheelCollider.steerAngle);
        return bed.Car.FrontLeftWheelCollider.steerAngle;
    }

    private static float HeadingChangeAfterASecondOfFullLock(float handbrake)
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Launch(80f);
        bed.Car.gasInput = 0.5f;
        // The car rolls straight for a moment before the starting heading is read, so the launch
        // itself is not measured.
        bed.Seconds(0.2f);
        var start = bed.Heading;
        bed.Car.steerInput = 1f;
        bed.Car.handbrakeInput = handbrake;
        bed.Seconds(1f);
        return bed.Heading - start;
    }
}

/*
 * Tests what a wheel accepts as ground and how the suspension reacts when one wheel hits its end
 * stop. Both tests put a box under the front left wheel, using its current position for the
 * centre. The outcome is read from the wheel's ground hit and from the car's rotation.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class GroundTests
{
    /// <summary>
    /// The mass that carries a wheel lies above 150 kg and no higher than 300 kg, but a kinematic
    /// body carries it even at 4 kg.
    /// </summary>
    [Theory]
    [InlineData(4f, false, false)]
    [InlineData(150f, false, false)]
    [InlineData(300f, false, true)]
    [InlineData(4f, true, true)]
    public void AWheelStandsOnFixedMovedOrHeavyBodiesAndPassesThroughLightOnes(float massKg, bool kinematic, bool standsOnIt)
    {
        using var bed = new VehicleTestBed();
        var wheel = bed.Car.FrontLeftWheelCollider;
        // The slab is 0.1 thick and centred at 0.05, so it rests on the road with its top at 0.1.
        var slab = Block(bed, wheel.Transform.Position with { Y = 0.05f }, new Vector3(0.8f, 0.1f, 0.8f));
        slab.AddBehaviour(new RigidBody { Mass = massKg, IsKinematic = kinematic });

        bed.Seconds(1f);

        Assert.True(wheel.isGrounded);
        // The wheel is grounded in every case; comparing the collider tells whether it stands on
        // the slab or on something else, such as the road.
        Assert.Equal(standsOnIt, wheel.groundHit.Collider == slab.GetBehaviour<BoxCollider>());
    }

    [Fact]
    public void OneWheelBottomingOutOnAStepLiftsTheCarWithoutRollingIt()
    {
        using var bed = new VehicleTestBed(start: new Vector3(0f, VehicleTestBed.RestHeight + 0.3f, 0f));
        var wheel = bed.Car.FrontLeftWheelCollider;
        // The step's top is at 0.6, so with the car falling at 6 m/s only this corner is struck
        // hard.
        Block(bed, wheel.Transform.Position with { Y = 0.3f }, new Vector3(0.8f, 0.6f, 0.8f));
        bed.Body.Velocity = new Vector3(0f, -6f, 0f);

        bed.Step();

        // Stopping that corner at once would roll the car at about 3 rad/s.
        Assert.True(wheel.isGrounded && wheel.compression >= wheel.suspensionDistance, "the wheel should bottom out on the step");
        // Projecting on the forward axis keeps roll alone; pitch from the same impact is not
        // counted.
        var roll = Vector3.Dot(bed.Body.AngularVelocity, bed.Car.Transform.Forward);
        Assert.True(MathF.Abs(roll) < 1.2f, $"the car rolls at {roll:0.00} rad/s");
        bed.Seconds(2f);
        // Up.Y above 0.9 allows a tilt of about 26 degrees, so the car must not end on its side.
        Assert.True(bed.Car.Transform.Up.Y > 0.9f, $"up is {bed.Car.Transform.Up}");
    }

    /// <summary>
    /// The box has no rigid body and is therefore fixed; a test that needs a movable one adds the
    /// body itself.
    /// </summary>
    private static SceneObject Block(VehicleTestBed bed, Vector3 center, Vector3 size)
    {
        var block = new SceneObject("block", bed.Engine);
        block.Transform.Position = center;
        block.AddBehaviour(new BoxCollider { Size = size });
        return block;
    }
}

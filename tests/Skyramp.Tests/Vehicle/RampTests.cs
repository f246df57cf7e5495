/*
 * Launches a car at 220 km/h up a solid wedge and checks the climb, the flight and the landing.
 * The bed steps physics while a predicate runs between steps, asserting on the slope and
 * remembering whether all wheels left the ground. Afterwards the car must settle upright on the
 * road.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle;

/// <summary>
/// The bed resets static state on creation and disposal, so the shared collection keeps these tests
/// from running in parallel with others in it.
/// </summary>
[Collection(SharedState.Name)]
public sealed class RampTests
{
    private const float RampFootZ = 135f;

    [Theory]
    [InlineData(4f, 30f)]
    [InlineData(8f, 20f)]
    public void AtTheGovernedSpeedTheCarRidesUpTheRampFliesAndLandsOnItsWheels(float height, float length)
    {
        using var bed = new VehicleTestBed();
        var ramp = new SceneObject("ramp", bed.Engine);
        ramp.Transform.Position = new Vector3(0f, 0f, RampFootZ + length / 2f);
        var wedge = Primitives.Wedge(12f, height, length);
        ramp.AddBehaviour(new MeshCollider()).SetMesh(wedge.Vertices, wedge.Triangles);
        bed.Seconds(0.5f);
        bed.Car.gasInput = 1f;
        bed.Launch(220f);

        var collider = ramp.GetBehaviour<MeshCollider>()!;
        var flew = false;
        var landed = bed.StepUntil(() =>
        {
            var position = bed.Car.Transform.Position;
            var along = position.Z - RampFootZ;
            // The 3 m margins skip the ends, where wheels may straddle road and slope. Halfway up
            // the 4 by 30 ramp, the origin must be above 2 m.
            if (along > 3f && along < length - 3f)
            {
                // The wheels ride the slope itself: none sank through it onto the road.
                Assert.All(bed.Car.Wheels, wheel => Assert.Same(collider, wheel.isGrounded ? wheel.groundHit.Collider : null));
                Assert.True(position.Y > height * along / length, $"below the slope at z {position.Z:0.0}, y {position.Y:0.00}");
            }

            // Latched, because the flight is over by the time four wheels touch again.
            flew |= bed.GroundedWheels == 0;
            return flew && bed.GroundedWheels == 4 && position.Z > RampFootZ + length;
        }, maxSeconds: 12f);

        Assert.True(landed, "the car never landed on all four wheels after the jump");
        bed.Seconds(1f);
        Assert.True(bed.Car.Transform.Up.Y > 0.95f, $"up is {bed.Car.Transform.Up}");
        Assert.InRange(bed.Car.Transform.Position.Y, 0.6f, 1.2f);
        Assert.Equal(4, bed.GroundedWheels);
    }
}

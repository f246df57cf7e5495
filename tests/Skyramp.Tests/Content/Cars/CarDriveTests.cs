/*
 * Drives each car along a straight and over a ramp in the headless physics world, then checks its
 * speed, its jump and its landing. The loop steps the world one physics step at a time and records
 * what can't be read afterwards: the last speed before the ramp and whether all wheels were off
 * the ground beyond it.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Vehicle;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Content.Cars;

[Collection(SharedState.Name)]
public sealed class CarDriveTests
{
    private const float RampFootZ = 45f;
    private const float RampLength = 14f;
    private const float RampHeight = 2f;

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void EveryCarDrivesDownTheStraightOverTheRampAndLandsOnItsWheels(int number)
    {
        using var bed = new CarBed();
        var ground = new SceneObject("ground", bed.Engine);
        // The box is 1 high and centred at −0.5, so the road surface is y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
        ground.AddBehaviour(new BoxCollider { Size = new Vector3(80f, 1f, 300f) });
        var wedge = Primitives.Wedge(10f, RampHeight, RampLength);
        var ramp = new SceneObject("ramp", bed.Engine);
        ramp.Transform.Position = new Vector3(0f, 0f, RampFootZ + (RampLength / 2f));
        ramp.AddBehaviour(new MeshCollider()).SetMesh(wedge.Vertices, wedge.Triangles);

        var car = bed.Car(number);
        car.Transform.Position = CarBed.GroundOrigin(car) + new Vector3(0f, 0.05f, 0f);
        var kit = CarBed.Kit(car);
        car.GetBehaviour<Skyramp.Game.Vehicle.CarPhysics>()!.AddCommandPart(static () => new DriverCommand(1f, 0f, 0f, 0f, 0f));
        var body = car.GetBehaviour<RigidBody>()!;
        var footSpeed = 0f;
        var flew = false;
        // The ramp runs from z = 45 to 59 and the run ends at 84. The frame limit stops a stuck
        // car from looping forever; the position check below then reports it.
        for (var frame = 0; frame < 450 && car.Transform.Position.Z < RampFootZ + RampLength + 25f; frame++)
        {
            bed.Step();
            if (car.Transform.Position.Z < RampFootZ)
            {
                // Metres per second to km/h.
                footSpeed = body.Velocity.Length() * 3.6f;
            }

            flew |= car.Transform.Position.Z > RampFootZ + RampLength && kit.Wheels.All(w => !w.isGrounded);
        }

        Assert.True(footSpeed > 45f, $"only {footSpeed:0} km/h at the foot of the ramp");
        Assert.True(flew, "the car never left the ground off the ramp");
        Assert.True(car.Transform.Position.Z > RampFootZ + RampLength + 25f, $"stuck at z {car.Transform.Position.Z:0.0}");
        kit.gasInput = 0f;
        bed.Step(75);
        // 0.7 allows a tilt of about 45° after the landing.
        Assert.True(car.Transform.Up.Y > 0.7f, $"landed with up {car.Transform.Up}");
        Assert.True(kit.Wheels.Count(w => w.isGrounded) >= 3, "not on its wheels after landing");
    }
}

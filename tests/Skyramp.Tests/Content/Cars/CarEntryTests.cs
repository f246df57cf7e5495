/*
 * Checks that a character can walk to each car's driver's door, climb in and end up seated at the
 * wheel, and that the door animation leaves the door as it should. Each test places a car with
 * StandingOnTheGround and reads its InteractionCar through Entry. The route is tested with line
 * casts and tyre footprints, the seat by carrying the climb clip's root movement from the door
 * point, and the door by advancing its animator by hand. The helpers at the end turn world points
 * into car space or into the body's ground space.
 */
using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Content.Cars;

[Collection(SharedState.Name)]
public sealed class CarEntryTests
{
    /// <summary>
    /// Line casts with this mask see only the player car's layer.
    /// </summary>
    private const int CarMask = 1 << GameLayers.PlayerCar;
    private const float Frame = 1f / 60f;

    /// <summary>The tallest may graze the lowest roof (the prototype's cabin is shorter than they sit); no one goes through it.</summary>
    private const float RoofGraze = 0.12f;

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void EveryCarCanBeWalkedRoundToItsDriversDoorWithoutRunningIntoIt(int number)
    {
        using var bed = new CarBed();
        var car = StandingOnTheGround(bed, number);
        var entry = Entry(car);
        var physics = CarBed.Physics(car);
        Assert.Same(entry.SceneObject, physics.goCharacterInterractiveCar);
        Assert.Equal(CharacterAnimation.GetInTrigger, entry.animatorTriggerStart);
        Assert.Equal(CharacterAnimation.GetOutTrigger, entry.animatorTriggerInterrupt);
        Assert.True(entry.isInterruptable && !entry.isPassenger);

        var door = entry.interactionStartCollider!;
        Collider[] corners = [entry.checkColliderFL!, entry.checkColliderFR!, entry.checkColliderBL!, entry.checkColliderBR!];
        // The four corners, the door point and the get-in volume must all be triggers off the
        // car's layer; otherwise they could block the walk or be hit by the line casts below.
        foreach (var volume in corners.Append(door).Append(Assert.Single(entry.SceneObject.GetBehaviours<Collider>())))
        {
            Assert.True(volume.SceneObject.CompareTag(CarFactory.InteractionTag) && volume.IsTrigger, volume.Name);
            Assert.NotEqual(GameLayers.PlayerCar, volume.Layer);
        }

        Assert.NotNull(door.SceneObject.GetBehaviour<InterractiveStart>());
        var body = car.GetBehaviour<BoxCollider>()!;
        var outside = LocalOf(car, door.Transform.Position);
        // The driver sits on the left, so the door point must be beyond the body's half width on
        // negative X.
        Assert.True(outside.X < -body.Size.X * 0.5f, $"the door point {outside} is not outside the driver's side");
        Assert.Equal(0f, door.Transform.Position.Y, 2);
        Assert.True(Vector3.Dot(door.Transform.Forward, car.Transform.Forward) > 0.999f, "the door point does not face forward");
        // The door point is on the ground, so the reach is tested one metre above it.
        Assert.True(Contains(entry.SceneObject.GetBehaviour<BoxCollider>()!, door.Transform.Position + Vector3.UnitY), "standing at the door is out of reach");

        // Each corner leads on, without crossing the body, until the door point; straight across is blocked.
        foreach (var corner in corners)
        {
            var at = corner;
            for (var hops = 0; at != door; hops++)
            {
                // At most two hops are allowed, such as a far corner to a near one and then to the
                // door. The limit also ends the loop if the corners lead round in a circle.
                Assert.True(hops < 2, $"{corner.Name} does not lead to the door");
                var next = at.SceneObject.GetBehaviour<InterractiveCheck>()!.nextCheck!;
                Assert.False(Crosses(body, at.Transform.Position, next.Transform.Position), $"{at.Name} to {next.Name} runs into the car");
                Assert.False(ThroughATyre(car, at.Transform.Position, next.Transform.Position), $"{at.Name} to {next.Name} runs through a tyre");
                at = next;
            }
        }

        // A control for the checks above: the straight line from the front right corner must hit
        // the car, or a line test that never hits anything would pass them all.
        Assert.True(Crosses(body, entry.checkColliderFR!.Transform.Position, door.Transform.Position), "the line test sees no car");
    }

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void ClimbingInFromTheDoorPointSeatsEveryCharacterBehindTheWheel(int number)
    {
        using var bed = new CarBed();
        var car = StandingOnTheGround(bed, number);
        var entry = Entry(car);
        var door = entry.interactionStartCollider!.Transform;
        var wheel = CarBed.Physics(car).SteerModel!.Position;
        var body = car.GetBehaviour<BoxCollider>()!;
        var shape = CarCatalogue.Models[number].Body;
        foreach (var model in CharacterCatalogue.Models)
        {
            var climb = new CharacterClips(new BodyMeasures(model)).ClimbIn;
            var root = climb.Tracks.Single(t => t.Bone == CharacterBones.Root);
            // How far the clip moves the root from its first to its last key, in the character's
            // own axes. The door point's rotation then turns it into the world, and SteerAltitude
            // raises the result.
            var carried = root.Sample(climb.Length).Position - root.Sample(0f).Position;
            var seat = door.Position + Vector3.Transform(carried, door.Rotation) + (Vector3.UnitY * entry.SteerAltitude);

            var handsAt = seat + Vector3.Transform(SeatedPoses.WheelCentre(model.Height), car.Transform.Rotation);
            Assert.True(Vector3.Distance(handsAt, wheel) < 0.1f, $"{model.Name}'s hands are {Vector3.Distance(handsAt, wheel):0.00} m from the wheel");
            // The hips are taken at a fifth of the body height above the root: 0.36 m for someone
            // 1.8 m tall.
            Assert.True(Contains(body, seat + (Vector3.UnitY * 0.2f * model.Height)), $"{model.Name}'s hips are not inside the car");

            // On the cabin floor (the feet may sink into it under a low roof), and the head under the roof.
            var section = shape.At(Ground(car, seat).Z);
            // The body's cross-section is looked up at the seat's place along the car, so floor
            // and roof heights are those at the driver and not the car's extremes.
            Assert.True(Ground(car, seat).Y > section.Bottom - 0.2f, $"{model.Name} sits under the car");
            if (section.HasGreenhouse)
            {
                var head = Ground(car, seat).Y + SeatedPoses.HeadTop(new BodyMeasures(model));
                Assert.True(head < section.Roof + RoofGraze, $"{model.Name}'s head is {head - section.Roof:0.00} m through the roof");
            }
        }

    }

    /// <summary>
    /// Both clips must start and end shut, so one test serves for getting in and out. Three seconds
    /// are played in steps of 1/60 s, and the widest angle and farthest outward swing are kept on
    /// the way.
    /// </summary>
    [Theory]
    [InlineData(InteractionCar.DoorInClip)]
    [InlineData(InteractionCar.DoorOutClip)]
    public void TheDoorSwingsOpenOutwardAndShutsBackToTheClosedPoseItDrivesWith(string clip)
    {
        using var bed = new CarBed();
        var car = StandingOnTheGround(bed, 0);
        var hinge = CarBed.Physics(car).DoorLeft!;
        var closed = hinge.LocalRotation;
        var animator = Entry(car).frontLeftDoor!;
        Assert.True(animator.HasState(clip));

        animator.Play(clip);
        var widest = 0f;
        var outward = 0f;
        for (var t = 0f; t < 3f; t += Frame)
        {
            animator.Evaluate(Frame);
            widest = MathF.Max(widest, AngleDegrees(closed, hinge.LocalRotation));
            // The angle has no sign, so the direction is tracked apart. The hinge's −Z points to
            // the door's back edge; swung out 60° it has X = −sin 60° ≈ −0.87.
            outward = MathF.Min(outward, Vector3.Transform(-Vector3.UnitZ, hinge.LocalRotation).X);
        }

        Assert.InRange(widest, 60f, 70f);
        Assert.True(outward < -0.85f, "the door's back edge does not swing out from the car's side");
        Assert.True(AngleDegrees(closed, hinge.LocalRotation) < 0.1f, "the door is not shut again");
    }

    [Fact]
    public void ATornOffDoorIsLeftAloneByTheDoorAnimation()
    {
        using var bed = new CarBed();
        var car = StandingOnTheGround(bed, 0);
        var physics = CarBed.Physics(car);
        // The left parts include more than the door; the door's skin is the one under the hinge.
        var skin = physics.destructLeft.Single(p => p.Transform.IsChildOf(physics.DoorLeft!));
        skin.BreakOff(null);
        // Taken after the break, with no physics step run later, so any change in the pose could
        // come only from the animator.
        var lying = (skin.Transform.Position, skin.Transform.Rotation);
        Assert.True(physics.isDoorLeftDestroyed());

        var animator = Entry(car).frontLeftDoor!;
        animator.Play(InteractionCar.DoorInClip);
        for (var t = 0f; t < 1f; t += Frame)
        {
            animator.Evaluate(Frame);
        }

        Assert.Equal(lying, (skin.Transform.Position, skin.Transform.Rotation));
    }

    /// <summary>
    /// Places the car so its body rests on y = 0, then runs one step before anything is measured or
    /// cast against it.
    /// </summary>
    private static SceneObject StandingOnTheGround(CarBed bed, int number)
    {
        var car = bed.Car(number);
        car.Transform.Position = CarBed.GroundOrigin(car);
        bed.Step();
        return car;
    }

    private static InteractionCar Entry(SceneObject car) => Assert.IsType<InteractionCar>(CarBed.Physics(car).interactionCar);

    private static Vector3 LocalOf(SceneObject car, Vector3 world) => car.Transform.InverseTransformPoint(world);

    /// <summary>
    /// Car space starts at the root, while the body's sections are measured from its ground origin.
    /// If the body hangs 0.5 below the root, a point at root height gets y = 0.5.
    /// </summary>
    private static Vector3 Ground(SceneObject car, Vector3 world) => LocalOf(car, world) + CarBed.GroundOrigin(car);

    /// <summary>A line between two standing points, at the walk's test height and at the body's middle.</summary>
    private static bool Crosses(BoxCollider body, Vector3 start, Vector3 end)
    {
        var middle = body.Transform.TransformPoint(body.Center).Y;
        // Both ends are set to the same height, so the line is level and can't pass over or under
        // the body by sloping.
        return new[] { start.Y + 0.5f, middle }.Any(y => PhysicsQuery.Linecast(start with { Y = y }, end with { Y = y }, out _, CarMask));
    }

    /// <summary>Whether the walk between two points passes over a tyre's footprint, seen from above.</summary>
    private static bool ThroughATyre(SceneObject car, Vector3 start, Vector3 end)
    {
        var kit = CarBed.Kit(car);
        var halfWidth = kit.Tuning.WheelWidthM * 0.5f;
        return kit.Wheels.Any(wheel =>
        {
            var centre = LocalOf(car, wheel.Transform.Position);
            // The walk is sampled at 101 points, 4 cm apart on a 4 m stretch, and tested in car
            // space against a rectangle as wide as the tyre and as long as its diameter. Height is
            // ignored.
            return Enumerable.Range(0, 101).Select(i => LocalOf(car, Vector3.Lerp(start, end, i / 100f))).Any(p =>
                MathF.Abs(p.X - centre.X) < halfWidth && MathF.Abs(p.Z - centre.Z) < wheel.radius);
        });
    }

    private static bool Contains(BoxCollider box, Vector3 world)
    {
        // Working in the box's own space keeps the test right for a turned car. Points on a face
        // count as inside.
        var local = box.Transform.InverseTransformPoint(world) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>
    /// q and −q are the same rotation, hence the absolute value. The clamp keeps rounding just
    /// above 1 from making Acos return NaN. A dot of 0.866 gives 2 × 30° = 60°.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}

/*
 * Checks where falling bodies come to rest, when they fall asleep and how the centre of mass is
 * found. The resting tests drop a body onto a floor whose top is at y = 0, step the bed and
 * compare the final height with the distance from the body's origin to its lowest point. The
 * centre of mass test never steps, so its values have to follow changes to the colliders straight
 * away.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class RestingTests
{
    [Theory]
    [InlineData("box", 1f)]
    [InlineData("box", 2f)]
    [InlineData("mesh", 1f)]
    [InlineData("mesh", 2f)]
    public void AFallingBoxComesToRestOnTheGroundAtItsScaledHalfHeight(string ground, float scale)
    {
        using var bed = new PhysicsTestBed();
        if (ground == "mesh")
        {
            bed.MeshFloor();
        }
        else
        {
            bed.Floor();
        }

        var box = bed.DynamicBox("box", new Vector3(0.3f, 3f, -0.2f));
        // The scale is set after the box and its collider exist, so the physics shape has to
        // follow it. At scale 2 the half height is 1, and a shape left at its first size would
        // settle at 0.5.
        box.Transform.LocalScale = new Vector3(scale);

        // Waiting for sleep rather than a fixed number of frames means the pose is read once the
        // box has settled.
        Assert.True(bed.StepUntil(() => box.IsSleeping, maxFrames: 400), "the box never came to rest");

        var position = box.Transform.Position;
        Assert.Equal(0.5f * scale, position.Y, 0.02f);
        Assert.Equal(0.3f, position.X, 0.02f);
        Assert.Equal(-0.2f, position.Z, 0.02f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// The expected height is that of the object's origin. The lying capsule rests on its radius,
    /// 0.4. The standing one has a Height of 2 that includes the round ends, so its origin is at 1.
    /// The wedge's lowest points are at y = 0 in its own space, so its origin ends on the floor.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule lying along Z", 0.4f)]
    [InlineData("capsule standing", 1f)]
    [InlineData("convex wedge", 0f)]
    public void EachShapeRestsOnItsLowestPoint(string shape, float expectedHeight)
    {
        using var bed = new PhysicsTestBed();
        bed.Floor();
        var thing = new SceneObject(shape, bed.Engine);
        // Dropped from just above, so a standing capsule lands before it can topple.
        thing.Transform.Position = new Vector3(0f, expectedHeight + 0.2f, 0f);
        var body = thing.AddBehaviour(new RigidBody { AngularDrag = 1f });
        Collider collider = shape switch
        {
            "sphere" => new SphereCollider(),
            "capsule lying along Z" => new CapsuleCollider { Radius = 0.4f, Height = 3f, Axis = CapsuleAxis.Z },
            "capsule standing" => new CapsuleCollider { Radius = 0.2f, Height = 2f },
            _ => new ConvexCollider { Points = new[] { new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(-1f, 0f, 1f), new Vector3(1f, 0f, 1f), new Vector3(0f, 1f, -1f), new Vector3(0f, 1f, 1f) } },
        };
        // The collider joins after the body, so the body must take up shapes that are added later.
        thing.AddBehaviour(collider);

        bed.Step(shape == "capsule standing" ? 25 : 200);

        Assert.Equal(expectedHeight, body.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ABodyThatMustNeverSleepStaysAwakeAtRest()
    {
        using var bed = new PhysicsTestBed();
        bed.Floor();
        // Both boxes start at their resting height. The crate is the control: it shows that 300
        // steps are enough for an ordinary body to fall asleep.
        var car = bed.DynamicBox("car", new Vector3(0f, 0.5f, 0f));
        var crate = bed.DynamicBox("crate", new Vector3(5f, 0.5f, 0f));
        car.NeverSleep = true;

        bed.Step(300);

        Assert.False(car.IsSleeping);
        Assert.True(crate.IsSleeping);
    }

    [Fact]
    public void ACentreOfMassIsWorkedOutFromTheSolidCollidersUnlessSet()
    {
        using var bed = new PhysicsTestBed();
        var body = bed.DynamicBox("car", Vector3.Zero, gravity: false);
        var nose = new SceneObject("nose", bed.Engine);
        nose.Transform.SetParent(body.Transform);
        nose.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        nose.AddBehaviour(new BoxCollider());
        // The trigger must not count. The two solid unit cubes at z = 0 and z = 2 average to z =
        // 1; weighed by volume, this sphere of about 113 would pull the centre to nearly 1.98.
        nose.AddBehaviour(new SphereCollider { IsTrigger = true, Radius = 3f });

        Assert.Equal(new Vector3(0f, 0f, 1f), body.CenterOfMass);

        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), body.CenterOfMass);
        // The body stands unrotated at the origin, so the local and world centres are equal.
        Assert.Equal(new Vector3(0f, -0.5f, 0f), body.WorldCenterOfMass);

        // Drops the value set by hand and goes back to the one worked out from the colliders.
        body.ResetCenterOfMass();
        Assert.Equal(new Vector3(0f, 0f, 1f), body.CenterOfMass);
    }
}

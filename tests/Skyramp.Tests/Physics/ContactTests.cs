/*
 * Checks what is reported when colliders touch: who is told, with which points, normals and
 * velocities, and how often. Each test lays a floor in a PhysicsTestBed, sets a body moving and
 * steps the bed, then reads the log of "receiver:contact:other" strings or the recorded contacts.
 * A touch that lasts counts once, while one that is broken and made again counts anew.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class ContactTests
{
    [Fact]
    public void ABoxLandingReportsPointsNormalsAndImpactVelocityToBothSides()
    {
        using var bed = new PhysicsTestBed();
        var floor = bed.Floor();
        var box = bed.DynamicBox("box", new Vector3(2f, 1.2f, 3f), gravity: false);
        box.Velocity = new Vector3(0f, -5f, 0f);

        Assert.True(bed.StepUntil(() => bed.Events.Count >= 2, maxFrames: 50));
        // Steps on after both events have arrived, so a repeat while the box rests would show up
        // in the exact list below.
        bed.Step(20);

        Assert.Equal(new[] { "floor:contact:box", "box:contact:floor" }, bed.Events);
        var onBox = box.GetBehaviour<PhysicsRecorder>()!.Contacts.Single();
        var onFloor = floor.GetBehaviour<PhysicsRecorder>()!.Contacts.Single();
        Assert.Equal("floor", onBox.Other.Name);
        Assert.Equal("box", onFloor.Other.Name);

        // The other side's velocity relative to the receiver, at the moment of impact.
        AssertNear(new Vector3(0f, 5f, 0f), onBox.RelativeVelocity, 1e-3f);
        AssertNear(new Vector3(0f, -5f, 0f), onFloor.RelativeVelocity, 1e-3f);
        Assert.NotEmpty(onBox.Contacts);
        foreach (var contact in onBox.Contacts)
        {
            AssertNear(Vector3.UnitY, contact.Normal, 1e-4f);
            Assert.Equal(0f, contact.Point.Y, 0.1f);
            // A unit box centred at x = 2 and z = 3 covers 1.5 to 2.5 and 2.5 to 3.5; the bounds
            // leave 1 cm of tolerance.
            Assert.InRange(contact.Point.X, 1.49f, 2.51f);
            Assert.InRange(contact.Point.Z, 2.49f, 3.51f);
        }

        Assert.All(onFloor.Contacts, c => AssertNear(-Vector3.UnitY, c.Normal, 1e-4f));
    }

    [Fact]
    public void SlidingAcrossManyMeshTrianglesIsOneContactForTheBodyAndItsChildCollider()
    {
        using var bed = new PhysicsTestBed();
        bed.MeshFloor().GetBehaviour<MeshCollider>()!.Friction = 0f;
        var car = new SceneObject("car", bed.Engine);
        car.Transform.Position = new Vector3(-15f, 0.55f, 0.5f);
        var body = car.AddBehaviour(new RigidBody { NeverSleep = true });
        var shell = new SceneObject("shell", bed.Engine);
        shell.Transform.SetParent(car.Transform, keepWorldPose: false);
        shell.AddBehaviour(new BoxCollider { Size = new Vector3(1f, 1f, 2f) });
        bed.Record(car);
        bed.Record(shell);
        shell.GetBehaviour<BoxCollider>()!.Friction = 0f;
        body.Velocity = new Vector3(8f, 0f, 0f);

        // Without friction on either side the 8 m/s lasts: 150 steps of 0.02 s could cover 24 m,
        // enough to pass x = 0 from −15.
        bed.Step(150);

        Assert.True(car.Transform.Position.X > 0f, $"the car should have slid over many triangles, it is at {car.Transform.Position}");
        // The car has the body but no collider, the shell has the collider; both hear of the
        // floor, once each, while the floor hears only of the shell.
        Assert.Equal(new[] { "floor:contact:shell", "shell:contact:floor", "car:contact:floor" }, bed.Events);
    }

    [Fact]
    public void ABounceIsANewContact()
    {
        using var bed = new PhysicsTestBed();
        bed.Floor();
        var ball = new SceneObject("ball", bed.Engine);
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        ball.AddBehaviour(new RigidBody());
        ball.AddBehaviour(new SphereCollider { Bounciness = 0.8f });
        bed.Record(ball);

        bed.Step(150);

        // The rebound breaks the contact, so the second landing is logged again.
        Assert.True(bed.Events.Count(e => e == "ball:contact:floor") >= 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/*
 * Checks that fast bodies are stopped by thin walls. Both tests fire bodies along +Z at a wall at
 * z = 30 with gravity off, step a fixed number of frames and look at which side of the wall the
 * centre is on. The car relies on ordinary collision against a mesh, the small ball on its
 * continuous collision flag.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class TunnellingTests
{
    [Theory]
    [InlineData(60f)]
    [InlineData(150f)]
    public void ACarSizedBoxDoesNotPassThroughAThinMeshWall(float speed)
    {
        using var bed = new PhysicsTestBed();
        var wall = new SceneObject("wall", bed.Engine);
        // Mesh triangles stop things only from their front, so the wall has to face -Z, where the
        // car comes from.
        var (vertices, indices) = TestMeshes.WallFacingMinusZ(z: 30f, halfSize: 6f, cell: 2f);
        wall.AddBehaviour(new MeshCollider()).SetMesh(vertices, indices);
        // The car is 4.2 long, so its nose starts at 22.1, 7.9 before the wall.
        var car = bed.DynamicBox("car", new Vector3(0f, 0.3f, 20f), size: new Vector3(1.8f, 1.2f, 4.2f), mass: 1500f, gravity: false);
        car.Velocity = new Vector3(0f, 0f, speed);

        bed.Step(30);

        Assert.True(car.Transform.Position.Z < 30f, $"the car went through, it is at z = {car.Transform.Position.Z}");
    }

    [Fact]
    public void ContinuousCollisionStopsABallAt400MetresPerSecondAtAThinWall()
    {
        using var bed = new PhysicsTestBed();
        bed.StaticBox("wall", new Vector3(0f, 0f, 30f), new Vector3(10f, 10f, 0.1f));
        // The balls fly 4 apart, so they cannot touch each other, and both lines meet the wall,
        // which spans -5 to 5 in X.
        var swept = Ball(bed, "swept", x: -2f, ccd: true);
        var plain = Ball(bed, "plain", x: 2f, ccd: false);

        bed.Step(20);

        Assert.True(swept.Transform.Position.Z < 30f, $"the swept ball went through, it is at z = {swept.Transform.Position.Z}");

        // Shows the wall is thin enough for the flag to matter.
        Assert.True(plain.Transform.Position.Z > 30f, "without continuous collision the ball should pass through");
    }

    /// <summary>
    /// Wall and ball overlap along only 0.1 + 2 × 0.1 = 0.3 m of the path. At 400 m/s that takes
    /// 0.75 ms, so a step longer than that can jump from one side to the other unless the motion is
    /// swept.
    /// </summary>
    private static RigidBody Ball(PhysicsTestBed bed, string name, float x, bool ccd)
    {
        var ball = new SceneObject(name, bed.Engine);
        ball.Transform.Position = new Vector3(x, 0f, 0f);
        var body = ball.AddBehaviour(new RigidBody { UseGravity = false, ContinuousCollision = ccd, Velocity = new Vector3(0f, 0f, 400f) });
        ball.AddBehaviour(new SphereCollider { Radius = 0.1f });
        return body;
    }
}

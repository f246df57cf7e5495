/*
 * Drives a hinge joint through a stepped physics world and checks its limits, its breaking and its
 * motor. Each test makes its own bed, adds a hinged object, steps the engine and then reads the
 * transform, body or joint. The bed resets static state when made and when disposed, so the tests
 * hold it with using.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class HingeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHingedBarSwingsDownOnlyAsFarAsItsLimit(bool limited)
    {
        using var bed = new PhysicsTestBed();
        var (bar, hinge) = Bar(bed);
        hinge.UseLimits = limited;
        hinge.Limits = new JointLimits(-30f, 30f);

        var lowest = 0f;
        for (var i = 0; i < 150; i++)
        {
            // The lowest angle is kept after each step, since a bar that shoots past the limit and
            // comes back would look right at the end. Falling from +X towards −Y is a negative
            // turn about +Z.
            bed.Step(1);
            lowest = Math.Min(lowest, hinge.Angle);
        }

        if (limited)
        {
            Assert.InRange(lowest, -33f, -27f);
            Assert.Equal(-30f, hinge.Angle, 2f);

            // The bar's middle, 1 m from the pivot, hangs 30° below the horizontal.
            Assert.Equal(-0.5f, bar.Transform.Position.Y, 0.05f);
            Assert.Equal(0.866f, bar.Transform.Position.X, 0.05f);
        }
        else
        {
            Assert.True(lowest < -80f, $"the free bar only reached {lowest}°");
        }
    }

    [Fact]
    public void ABrokenHingeLetsTheBodyFall()
    {
        using var bed = new PhysicsTestBed();
        var (bar, hinge) = Bar(bed);
        bed.Step(10);

        hinge.Break();
        bed.Step(50);

        Assert.True(hinge.IsBroken);
        // While the hinge holds, the middle stays 1 m from the pivot and cannot pass −1, so −3
        // means it was let go.
        Assert.True(bar.Transform.Position.Y < -3f);
    }

    [Fact]
    public void AMotorTurnsTheBodyAtItsTargetSpeed()
    {
        using var bed = new PhysicsTestBed();
        var wheel = new SceneObject("wheel", bed.Engine);
        wheel.AddBehaviour(new RigidBody { UseGravity = false, AngularDrag = 0f });
        wheel.AddBehaviour(new SphereCollider());
        wheel.AddBehaviour(new HingeJoint { Axis = Vector3.UnitY, UseMotor = true, Motor = new JointMotor(90f, 50f) });

        bed.Step(50);

        // The motor's 90 is in degrees per second and the body's speed in radians: 90° is π/2,
        // about 1.571.
        Assert.Equal(MathF.PI / 2f, wheel.GetBehaviour<RigidBody>()!.AngularVelocity.Y, 0.02f);
        Assert.Equal(Vector3.Zero, wheel.Transform.Position);
    }

    /// <summary>A 2 m bar lying along +X, hinged to the world at the origin about Z.</summary>
    private static (SceneObject Bar, HingeJoint Hinge) Bar(PhysicsTestBed bed)
    {
        var bar = new SceneObject("bar", bed.Engine);
        bar.Transform.Position = new Vector3(1f, 0f, 0f);
        bar.AddBehaviour(new RigidBody { AngularDrag = 0f });
        bar.AddBehaviour(new BoxCollider { Size = new Vector3(2f, 0.2f, 0.2f) });
        // The anchor is in the bar's own space: −1 from a middle at x = 1 puts the pivot at the
        // origin.
        var hinge = bar.AddBehaviour(new HingeJoint { Anchor = new Vector3(-1f, 0f, 0f), Axis = Vector3.UnitZ });
        return (bar, hinge);
    }
}

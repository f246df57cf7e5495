/*
 * Checks how pushes, torques, explosions and drag change a body's motion, against values worked
 * out by hand. A test builds bodies without gravity in a PhysicsTestBed, applies an effect, steps
 * the world and compares the velocities. Pushes take effect in the step that follows them, so many
 * expected numbers rest on the 0.02 s step. Helpers supply a car-sized body with an offset centre
 * of mass and a behaviour that applies a force from inside a step.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class ForceTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// With a push of 10, a mass of 2 kg and a step of 0.02 s, Force gives 10 / 2 · 0.02 = 0.1,
    /// Acceleration 10 · 0.02 = 0.2, Impulse 10 / 2 = 5 and VelocityChange 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void EachForceModeGivesItsVelocityChangeInTheStepItIsAddedIn(ForceMode mode, float expectedChange)
    {
        using var bed = new PhysicsTestBed();
        var body = bed.DynamicBox("box", Vector3.Zero, mass: 2f, gravity: false);
        body.AngularDrag = 0f;
        bed.Step(1);
        body.SceneObject.AddBehaviour(new OneShot(() => body.AddForce(new Vector3(10f, 0f, 0f), mode)));

        bed.Step(1);

        Assert.Equal(expectedChange, body.Velocity.X, 1e-4f);
        // The body still stands at the origin before the push, and the step moves it with the new
        // velocity, so 0.1 m/s already shows as 0.002 m in that same step.
        Assert.Equal(expectedChange * Step, body.Transform.Position.X, 1e-5f);
    }

    /// <summary>
    /// With a torque of 1 and I = 0.2, Force gives 1 / 0.2 · 0.02 = 0.1, Acceleration 1 · 0.02 =
    /// 0.02, Impulse 1 / 0.2 = 5 and VelocityChange 1; only Force and Impulse depend on the
    /// inertia.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.02f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 1f)]
    public void EachTorqueModeGivesItsSpinThroughTheInertiaOrNot(ForceMode mode, float expectedSpin)
    {
        using var bed = new PhysicsTestBed();
        var ball = new SceneObject("ball", bed.Engine);
        var body = ball.AddBehaviour(new RigidBody { Mass = 2f, UseGravity = false, AngularDrag = 0f });
        ball.AddBehaviour(new SphereCollider { Radius = 0.5f });
        ball.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        bed.Step(1);

        // A solid ball of 2 kg and 0.5 m has I = 0.4 · m · r² = 0.2; the torque is about its own X, now world −Z.
        body.AddRelativeTorque(Vector3.UnitX, mode);
        bed.Step(1);

        Assert.Equal(-expectedSpin, body.AngularVelocity.Z, expectedSpin * 0.02f);
        Assert.Equal(0f, body.AngularVelocity.X, 1e-4f);
    }

    [Fact]
    public void AForceAtTheCentreOfMassPushesWithoutTurningAndOffCentreItTurns()
    {
        using var bed = new PhysicsTestBed();
        var centred = bed.DynamicBox("centred", Vector3.Zero, gravity: false);
        var offCentre = bed.DynamicBox("off", new Vector3(5f, 0f, 0f), gravity: false);
        bed.Step(1);

        centred.AddForceAtPosition(new Vector3(0f, 0f, 10f), centred.WorldCenterOfMass, ForceMode.Impulse);
        offCentre.AddForceAtPosition(new Vector3(0f, 0f, 10f), offCentre.WorldCenterOfMass + Vector3.UnitX * 0.5f, ForceMode.Impulse);
        bed.Step(1);

        Assert.Equal(10f, centred.Velocity.Z, 1e-3f);
        Assert.True(centred.AngularVelocity.Length() < 1e-4f);
        Assert.Equal(10f, offCentre.Velocity.Z, 1e-3f);

        // r × F = (0.5, 0, 0) × (0, 0, 10) = (0, −5, 0), through a unit cube's I = 1/6.
        Assert.Equal(-30f, offCentre.AngularVelocity.Y, 0.5f);
        // A point's velocity is the body's own plus spin × arm, here with an arm of 1 m along X.
        Assert.Equal(offCentre.Velocity + Vector3.Cross(offCentre.AngularVelocity, Vector3.UnitX), offCentre.GetPointVelocity(offCentre.WorldCenterOfMass + Vector3.UnitX));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyMovedByItsTransformTurnsUnderAPushAsOneMadeThere(bool steppedBeforeTheMove)
    {
        using var bed = new PhysicsTestBed();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var place = new Vector3(-319f, 41f, -985f);
        // Stands 30 m to the side so that the two stay apart; turn and shape match, so their spins
        // can be compared directly.
        var made = CarSizedBody(bed, "made there", place + new Vector3(30f, 0f, 0f), turn);
        var moved = CarSizedBody(bed, "moved", Vector3.Zero, Quaternion.Identity);
        if (steppedBeforeTheMove)
        {
            bed.Step(1);
        }

        // Jitter still holds the moved body at the origin until the next step teleports it.
        moved.Transform.SetPositionAndRotation(place, turn);

        // The hull's centre (0, 0.6, 0.5) turned a quarter about Y.
        var centre = moved.WorldCenterOfMass;
        Assert.True(Vector3.Distance(place + new Vector3(0.5f, 0.6f, 0f), centre) < 1e-4f, $"centre {centre}");
        foreach (var body in new[] { made, moved })
        {
            var nose = body.WorldCenterOfMass + (body.Transform.Forward * 1f);
            body.AddForceAtPosition(Vector3.UnitY * 4f, nose, ForceMode.Acceleration);
        }

        bed.Step(1);

        // Without this, two bodies that did not turn at all would agree and pass.
        Assert.True(made.AngularVelocity.Length() > 0.01f);
        Assert.True(Vector3.Distance(made.AngularVelocity, moved.AngularVelocity) < 1e-4f, $"made there {made.AngularVelocity}, moved {moved.AngularVelocity}");
        // An acceleration of 4 m/s² over one step of 0.02 s gives 0.08 m/s, whatever the mass.
        Assert.Equal(0.08f, moved.Velocity.Y, 1e-4f);
    }

    /// <summary>
    /// The impulse is 10 · (1 − distance / 5): 8 at 1 m, 4 at 3 m, nothing at 6 m, which is out of
    /// range. With upwards at 1 the push comes from 1 m lower, so the same 4 goes along (3, 1) /
    /// √10: 3.7947 out and 1.2649 up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 8f, 0f)]
    [InlineData(3f, 0f, 4f, 0f)]
    [InlineData(6f, 0f, 0f, 0f)]
    [InlineData(3f, 1f, 3.7947f, 1.2649f)]
    public void AnExplosionPushesAwayWithLinearFalloff(float distance, float upwards, float expectedOut, float expectedUp)
    {
        using var bed = new PhysicsTestBed();
        var box = bed.DynamicBox("box", new Vector3(distance, 0f, 0f), gravity: false);
        bed.Step(1);

        box.AddExplosionForce(10f, Vector3.Zero, 5f, upwards, ForceMode.Impulse);
        bed.Step(1);

        Assert.Equal(expectedOut, box.Velocity.X, 1e-3f);
        Assert.Equal(expectedUp, box.Velocity.Y, 1e-3f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void DragPerSecondSlowsTheSameOverTheSameGameTimeAtAnyTimeScale(float timeScale)
    {
        using var bed = new PhysicsTestBed();
        var box = bed.DynamicBox("box", Vector3.Zero, gravity: false);
        box.Drag = 1f;
        box.AngularDrag = 2f;
        box.Velocity = new Vector3(10f, 0f, 0f);
        box.AngularVelocity = new Vector3(0f, 4f, 0f);
        bed.Engine.Clock.TimeScale = timeScale;
        var start = bed.Engine.Clock.PhysicsTime;

        // Waits on physics time rather than a frame count, so the span compared is 1.2 s at either
        // time scale; the 1e-6 allowance keeps a rounding error from adding a step.
        bed.StepUntil(() => bed.Engine.Clock.PhysicsTime - start >= 1.2 - 1e-6, maxFrames: 1000);

        Assert.Equal(1.2, bed.Engine.Clock.PhysicsTime - start, 1e-4);
        // Drag decays speed exponentially: 10 · e^−1.2 ≈ 3.01 m/s after 1.2 s at drag 1, and 4 ·
        // e^−2.4 ≈ 0.36 rad/s at drag 2.
        Assert.Equal(10f * MathF.Exp(-1.2f), box.Velocity.X, 0.01f);
        Assert.Equal(4f * MathF.Exp(-2.4f), box.AngularVelocity.Y, 0.005f);
    }

    /// <summary>A 1,250 kg car-sized box whose hull sits above and ahead of the object's origin, so its centre of mass is off the origin.</summary>
    private static RigidBody CarSizedBody(PhysicsTestBed bed, string name, Vector3 position, Quaternion rotation)
    {
        var car = new SceneObject(name, bed.Engine);
        car.Transform.SetPositionAndRotation(position, rotation);
        var body = car.AddBehaviour(new RigidBody { Mass = 1250f, UseGravity = false, AngularDrag = 0f });
        car.AddBehaviour(new BoxCollider { Size = new Vector3(1.8f, 1.1f, 4.1f), Center = new Vector3(0f, 0.6f, 0.5f) });
        return body;
    }

    /// <summary>Runs an action in its first physics step, before the world steps.</summary>
    private sealed class OneShot : Behaviour
    {
        private Action? _action;

        public OneShot(Action action) => _action = action;

        protected internal override void OnPhysicsStep()
        {
            // Cleared after the call, so later steps add no second push.
            _action?.Invoke();
            _action = null;
        }
    }
}

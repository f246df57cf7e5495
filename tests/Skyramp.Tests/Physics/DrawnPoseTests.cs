/*
 * Checks where things are drawn between two physics steps. A tick of half a step leaves the clock
 * halfway, and StepPoses then gives a pose between a body's last two, while the transform keeps
 * the last. The tests first step the bed so that earlier poses exist, then tick by hand and
 * compare the drawn pose with the real one, for a carried wheel, smoke and ribbons, teleports and
 * a camera. Two small behaviours move their objects from inside the physics step or the frame.
 */
using System.Numerics;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public sealed class DrawnPoseTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// At 10 m/s a body moves 0.2 m per step, so half a step shows as 0.1 m.
    /// </summary>
    private static readonly Vector3 Sliding = new(10f, 0f, 0f);

    [Fact]
    public void HalfwayToTheNextStepABodyAndWhatItCarriesAreDrawnBetweenItsLastTwoPosesWhileItKeepsTheLast()
    {
        using var bed = new PhysicsTestBed();
        var (body, wheel) = SlidingBodyWithWheel(bed);
        bed.Step(2);
        var before = body.Transform.Position;
        var turnedBefore = body.Transform.Rotation;
        bed.Step(1);
        var last = body.Transform.Position;

        bed.Engine.Tick(Step / 2f);

        Assert.Equal(0.5f, bed.Engine.Clock.StepBlend, 4);
        Assert.Equal(last, body.Transform.Position);
        var (drawn, drawnRotation) = bed.Engine.StepPoses.DrawnPose(body.Transform);
        AssertNear(Vector3.Lerp(before, last, 0.5f), drawn);
        Assert.True(Quaternion.Dot(Quaternion.Slerp(turnedBefore, body.Transform.Rotation, 0.5f), drawnRotation) > 0.9999f);

        // The wheel keeps its place on the drawn body, scale and all.
        var wheelDrawn = bed.Engine.StepPoses.DrawnWorldMatrix(wheel, wheel.LocalToWorld);
        AssertNear(drawn + Vector3.Transform(wheel.LocalPosition, drawnRotation), wheelDrawn.Translation);
        AssertNear(new Vector3(0.5f), Scale(wheelDrawn));
    }

    [Fact]
    public void SmokeAndRibbonsLeaveAMovingBodyWhereItIsDrawnNotWhereItsLastStepPutIt()
    {
        using var bed = new PhysicsTestBed();
        var (_, wheel) = SlidingBodyWithWheel(bed);
        // Both start switched off and are turned on only after the steps, so what they leave comes
        // from the half-step tick alone. Zero start speed keeps the particles where they were
        // born, and 1000 a second over 0.01 s makes about ten to check.
        var smoke = wheel.SceneObject.AddBehaviour(new ParticleEmitter { Emitting = false, StartSpeed = 0f, RatePerSecond = 1000f });
        var ribbon = wheel.SceneObject.AddBehaviour(new TrailRenderer { Emitting = false });
        bed.Step(3);
        smoke.Emitting = true;
        ribbon.Emitting = true;

        bed.Engine.Tick(Step / 2f);

        var drawn = bed.Engine.StepPoses.DrawnPosition(wheel);
        Assert.True(Vector3.Distance(drawn, wheel.Position) > 0.05f, "the wheel should be drawn behind its last step");
        Assert.NotEmpty(smoke.Particles.ToArray());
        foreach (var particle in smoke.Particles)
        {
            AssertNear(drawn, particle.Position);
        }

        AssertNear(drawn, Assert.Single(ribbon.Points).Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATeleportIsDrawnWhereItLandedAndTheNextStepsStartFromThere(bool inPhysicsStep)
    {
        using var bed = new PhysicsTestBed();
        var (body, _) = SlidingBodyWithWheel(bed);
        bed.Step(3);
        bed.Engine.Tick(Step / 2f);
        var landing = new Vector3(0f, 50f, 300f);

        // Covers both moments for a jump: inside the next physics step, or between steps, where
        // the drawn pose must show the landing at once.
        if (inPhysicsStep)
        {
            body.SceneObject.AddBehaviour(new Teleporter { To = landing });
        }
        else
        {
            body.Position = landing;
            Assert.Equal(landing, bed.Engine.StepPoses.DrawnPose(body.Transform).Position);
        }

        // With half a step already pending, this tick runs one step and leaves half over, so the
        // body may be drawn up to one step's travel, 0.2 m, from the landing. Blending from the
        // old place would miss by far more.
        bed.Engine.Tick(Step);
        var (drawn, _) = bed.Engine.StepPoses.DrawnPose(body.Transform);
        Assert.InRange(Vector3.Distance(landing, drawn), 0f, Sliding.Length() * Step);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACameraMovedInThePhysicsStepIsDrawnBetweenStepsOneMovedPerFrameWhereItIs(bool inPhysicsStep, bool blended)
    {
        using var bed = new PhysicsTestBed();
        var camera = new SceneObject("camera", bed.Engine);
        camera.AddBehaviour<RenderCamera>();
        camera.AddBehaviour(new Dolly { InPhysicsStep = inPhysicsStep });
        bed.Step(3);

        bed.Engine.Tick(Step / 2f);

        var at = camera.Transform.Position;
        var (drawn, _) = bed.Engine.StepPoses.DrawnPose(camera.Transform);
        // The stepped camera moves 1 m per step, so at the halfway blend it is drawn about 0.5 m
        // back; the one moved per frame must show no gap.
        Assert.Equal(blended, Vector3.Distance(at, drawn) > 1e-4f);
    }

    private static (RigidBody Body, Transform Wheel) SlidingBodyWithWheel(PhysicsTestBed bed)
    {
        var body = bed.DynamicBox("car", new Vector3(0f, 5f, 0f), gravity: false);
        // Having neither drag nor gravity keeps the slide at a steady 0.2 m per step; the spin set
        // below makes the rotation need blending as well.
        body.Drag = 0f;
        body.Velocity = Sliding;
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        var wheel = new SceneObject("wheel", bed.Engine).Transform;
        wheel.SetParent(body.Transform, keepWorldPose: false);
        wheel.LocalPosition = new Vector3(1f, -0.5f, 1.5f);
        wheel.LocalScale = new Vector3(0.5f);
        return (body, wheel);
    }

    /// <summary>
    /// System.Numerics keeps the axes in the rows of the upper 3 by 3 block, so each row's length
    /// is the scale along that axis.
    /// </summary>
    private static Vector3 Scale(Matrix4x4 m) =>
        new(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, drawn at {actual}");

    /// <summary>Teleports its body once, in its first physics step.</summary>
    private sealed class Teleporter : Behaviour
    {
        public Vector3 To { get; init; }

        protected internal override void OnPhysicsStep()
        {
            // Switching itself off makes the jump happen once; a repeat would pin the body to the
            // landing.
            if (Enabled)
            {
                GetBehaviour<RigidBody>()!.Position = To;
                Enabled = false;
            }
        }
    }

    /// <summary>Moves forward a metre per step or per frame, turning a little.</summary>
    private sealed class Dolly : Behaviour
    {
        public bool InPhysicsStep { get; init; }

        protected internal override void OnPhysicsStep()
        {
            if (InPhysicsStep)
            {
                Move();
            }
        }

        protected internal override void OnFrame()
        {
            if (!InPhysicsStep)
            {
                Move();
            }
        }

        private void Move()
        {
            Transform.Position += Vector3.UnitZ;
            Transform.Rotation *= Rotations.Euler(0f, 5f, 0f);
        }
    }
}

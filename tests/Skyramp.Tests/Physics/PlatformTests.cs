/*
 * Checks that bodies follow platforms whose transforms are moved from a behaviour, and that a
 * kinematic body does not drift from its transform. A nested Mover changes the transform in each
 * physics step until its time is up, and the world has to turn that into motion that carries a box
 * by contact. The tests let the box settle, add the Mover, step past its end and compare
 * positions.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class PlatformTests
{
    [Theory]
    [InlineData("kinematic body")]
    [InlineData("static collider under a moving object")]
    public void ABoxRidesAPlatformMovedByItsTransform(string platformKind)
    {
        using var bed = new PhysicsTestBed();
        var mover = new SceneObject("mover", bed.Engine);
        var deck = new SceneObject("deck", bed.Engine);
        deck.Transform.SetParent(mover.Transform, keepWorldPose: false);
        // The deck is 1 m thick, so half a metre down puts its top at 0, where the box's underside
        // starts.
        deck.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        if (platformKind == "kinematic body")
        {
            // The body sits on the parent while the collider is on the child; in the other case
            // there is no body at all, only a collider whose parent moves.
            mover.AddBehaviour(new RigidBody { IsKinematic = true });
        }

        deck.AddBehaviour(new BoxCollider { Size = new Vector3(6f, 1f, 6f) });
        var box = bed.DynamicBox("box", new Vector3(0f, 0.5f, 0f));
        Assert.True(bed.StepUntil(() => box.IsSleeping, maxFrames: 400), "the box should settle (and sleep) first");

        // 2 m/s along +X for 2 s.
        mover.AddBehaviour(new Mover { Move = (t, dt) => t.Position += new Vector3(2f, 0f, 0f) * dt, Seconds = 2f });
        bed.Step(150);

        Assert.Equal(4f, mover.Transform.Position.X, 1e-3f);
        // The platform must land on 4 m almost exactly, but the box is only dragged along by
        // contact and may slip a little.
        Assert.Equal(4f, box.Transform.Position.X, 0.3f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void ARotatingWheelCarriesABoxRoundWithIt()
    {
        using var bed = new PhysicsTestBed();
        var wheel = new SceneObject("wheel", bed.Engine);
        wheel.Transform.Position = new Vector3(0f, -0.5f, 0f);
        wheel.AddBehaviour(new RigidBody { IsKinematic = true });
        wheel.AddBehaviour(new BoxCollider { Size = new Vector3(12f, 1f, 12f) });
        var box = bed.DynamicBox("box", new Vector3(4f, 0.5f, 0f));
        bed.Step(30);

        // A quarter turn about +Y in 3 s carries (4, 0) to (0, −4).
        wheel.AddBehaviour(new Mover { Move = (t, dt) => t.Rotate(Vector3.UnitY, 30f * dt), Seconds = 3f });
        bed.Step(200);

        Assert.Equal(0f, box.Transform.Position.X, 0.4f);
        Assert.Equal(-4f, box.Transform.Position.Z, 0.4f);
    }

    [Fact]
    public void AKinematicBodyMovedForLongStaysOnItsTransform()
    {
        // The world skips the teleport to the transform when a step already got there, so any
        // drift would build up over a long carry.
        using var bed = new PhysicsTestBed();
        var carrier = new SceneObject("carrier", bed.Engine);
        var body = carrier.AddBehaviour(new RigidBody { IsKinematic = true });
        carrier.AddBehaviour(new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.4f), IsTrigger = true });
        carrier.AddBehaviour(new Mover
        {
            Move = (t, dt) =>
            {
                // Over 16 s this adds up to (640, 32, −240) m and 1200° of turning, so even a tiny
                // error in each step would show.
                t.Position += new Vector3(40f, 2f, -15f) * dt;
                t.Rotate(Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)), 75f * dt);
            },
            Seconds = 16f,
        });
        bed.Step(1000);

        var jitter = body.Body!.Jitter;
        Assert.InRange(Vector3.Distance(jitter.Position, carrier.Transform.Position), 0f, 2e-3f);
        // A quaternion and its negative are the same rotation, so the sign is dropped. A dot
        // product of 1 − 2e-6 is an angle of about 0.23°, and the upper bound leaves room for
        // rounding.
        Assert.InRange(MathF.Abs(Quaternion.Dot(jitter.Orientation, carrier.Transform.Rotation)), 1f - 2e-6f, 1.0001f);
    }

    /// <summary>Moves its object in every physics step for a while, as a level animation would.</summary>
    private sealed class Mover : Behaviour
    {
        private float _elapsed;

        public required Action<Transform, float> Move { get; init; }

        /// <summary>
        /// Left at 0, the object never moves.
        /// </summary>
        public float Seconds { get; init; }

        protected internal override void OnPhysicsStep()
        {
            // Summed steps may end a hair under Seconds. Without the slack one more step would run
            // and carry the platform past its 4 m.
            if (_elapsed >= Seconds - 1e-4f)
            {
                return;
            }

            _elapsed += Clock.DeltaTime;
            Move(Transform, Clock.DeltaTime);
        }
    }
}

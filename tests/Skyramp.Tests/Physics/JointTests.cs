/*
 * Checks ball-socket, cone-twist and hinge joints by the motion and load of the bars they hold. A
 * test makes a bed, places bars with their ends on the intended pivot, adds a joint and steps the
 * engine, then compares world positions with the joint's own readings. Joints without a connected
 * body pin their bar to the world; the others pin it to another bar. The bed resets static state
 * when made and disposed, and the shared test collection keeps these tests from running alongside
 * others in it.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class JointTests
{
    /// <summary>
    /// The far end of a 2 m bar in its own space; −Tip is the near end. As a position it puts a
    /// bar's middle at x = 1, and so its near end at the origin.
    /// </summary>
    private static readonly Vector3 Tip = new(1f, 0f, 0f);

    [Fact]
    public void ABallSocketChainKeepsItsAnchorsTogetherAndSwingsEveryWay()
    {
        using var bed = new PhysicsTestBed();
        var upper = Bar(bed, "upper", new Vector3(1f, 0f, 0f));
        upper.AddBehaviour(new BallSocketJoint { Anchor = -Tip });
        var lower = Bar(bed, "lower", new Vector3(3f, 0f, 0f));
        // The lower bar's near end is at 3 − 1 = 2, just where the upper bar's far end is at 1 + 1
        // = 2, so the joint starts without a gap.
        lower.AddBehaviour(new BallSocketJoint { Anchor = -Tip, ConnectedBody = upper.GetBehaviour<RigidBody>() });

        // A push across the plane the bars fall in: a hinge would not let them go that way.
        bed.Step(1);
        upper.GetBehaviour<RigidBody>()!.Velocity = new Vector3(0f, 0f, 2f);

        var worstGap = 0f;
        var lowest = 0f;
        var widest = 0f;
        for (var i = 0; i < 150; i++)
        {
            bed.Step(1);
            // The upper bar is pinned at the origin, so the length of its near end's world
            // position is the gap itself. The next line measures the gap between the two bars, and
            // the worse of both is kept.
            worstGap = Math.Max(worstGap, upper.Transform.TransformPoint(-Tip).Length());
            worstGap = Math.Max(worstGap, Vector3.Distance(upper.Transform.TransformPoint(Tip), lower.Transform.TransformPoint(-Tip)));
            lowest = Math.Min(lowest, lower.Transform.Position.Y);
            widest = Math.Max(widest, MathF.Abs(lower.Transform.Position.Z));
        }

        Assert.True(worstGap < 0.03f, $"the anchors parted by {worstGap} m");
        // Hanging straight down, the chain would have the lower bar's middle at −2 − 1 = −3, so
        // −2.5 asks for most of the full swing.
        Assert.True(lowest < -2.5f, $"the chain only fell to {lowest} m");
        Assert.True(widest > 0.5f, $"the chain only swung {widest} m across");
    }

    /// <summary>
    /// Equal limits give the same answer whichever way the swing axis points. The last two rows
    /// tell the limits apart: the bar falls along Y, so Swing1Limit stops it when the swing axis is
    /// Y and Swing2Limit when it is Z.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f, 0f, 1f, 0f, 30f)]
    [InlineData(50f, 50f, 0f, 1f, 0f, 50f)]
    [InlineData(20f, 70f, 0f, 1f, 0f, 20f)] // the first limit towards the swing axis (up and down)
    [InlineData(70f, 20f, 0f, 0f, 1f, 20f)] // down is across a sideways swing axis
    public void ACantileverSagsOnlyToItsCone(float swing1, float swing2, float axisX, float axisY, float axisZ, float expected)
    {
        using var bed = new PhysicsTestBed();
        var bar = Bar(bed, "bar", Tip);
        var joint = bar.AddBehaviour(new ConeTwistJoint
        {
            Anchor = -Tip,
            Axis = Vector3.UnitX,
            SwingAxis = new Vector3(axisX, axisY, axisZ),
            Swing1Limit = swing1,
            Swing2Limit = swing2,
        });

        var deepest = 0f;
        for (var i = 0; i < 150; i++)
        {
            bed.Step(1);
            // The largest angle is kept because the final one would hide a bar that first broke
            // through the cone and then came back.
            deepest = Math.Max(deepest, joint.SwingAngle);
        }

        // The sag is worked out from the bar's position, apart from the joint's own SwingAngle, so
        // the two can check each other. The middle is 1 m from the pivot, so its drop is the sine
        // of the sag: 0.5 m gives 30°.
        var sag = MathF.Asin(-bar.Transform.Position.Y) * 180f / MathF.PI;
        Assert.Equal(expected, sag, 3f);
        Assert.Equal(expected, joint.SwingAngle, 3f);
        Assert.InRange(deepest, expected - 3f, expected + 4f);
        Assert.True(bar.Transform.TransformPoint(-Tip).Length() < 0.02f);
    }

    /// <summary>
    /// The limits differ in size as well as sign, so mixing up the two ends or the direction of the
    /// twist would fail a row.
    /// </summary>
    [Theory]
    [InlineData(1f, 25f)]
    [InlineData(-1f, -40f)]
    public void TwistStopsAtItsLimits(float direction, float expected)
    {
        using var bed = new PhysicsTestBed();
        // Without gravity the torque about the bar's length is the only load, so any swing seen at
        // the end comes from the twisting.
        var bar = Bar(bed, "bar", Tip, gravity: false);
        var joint = bar.AddBehaviour(new ConeTwistJoint { Anchor = -Tip, Axis = Vector3.UnitX, TwistLimits = new JointLimits(-40f, 25f) });
        var body = bar.GetBehaviour<RigidBody>()!;

        for (var i = 0; i < 100; i++)
        {
            body.AddTorque(new Vector3(direction * 5f, 0f, 0f));
            bed.Step(1);
        }

        // The bar's up side turns about +X, right-handed.
        var up = bar.Transform.TransformDirection(Vector3.UnitY);
        // At a twist of 25° the up side is (0, 0.906, 0.423), and atan2(0.423, 0.906) gives 25°
        // back; a turn the other way makes Z negative and the angle too.
        var turned = MathF.Atan2(up.Z, up.Y) * 180f / MathF.PI;
        Assert.Equal(expected, turned, 3f);
        Assert.Equal(expected, joint.TwistAngle, 3f);
        Assert.True(joint.SwingAngle < 2f, $"twisting swung the bar {joint.SwingAngle}°");
    }

    /// <summary>
    /// The load ends at 15, so a limit of 10 must break and one of 20 must hold. The ball socket is
    /// only pulled, as it has no limit here for a torque to press against.
    /// </summary>
    [Theory]
    [InlineData("ball", "pull", 10f, true)]
    [InlineData("ball", "pull", 20f, false)]
    [InlineData("cone", "pull", 10f, true)]
    [InlineData("cone", "swing", 10f, true)]
    [InlineData("cone", "twist", 10f, true)]
    [InlineData("cone", "swing", 20f, false)]
    [InlineData("hinge", "pull", 10f, true)]
    [InlineData("hinge", "swing", 10f, true)]
    [InlineData("hinge", "swing", 20f, false)]
    public void AJointBreaksOnceItCarriesMoreThanItMay(string kind, string load, float limit, bool breaks)
    {
        using var bed = new PhysicsTestBed();
        var bar = Bar(bed, "bar", Tip, gravity: false);
        var body = bar.GetBehaviour<RigidBody>()!;
        // The 1° limits bring the bar to rest almost at once, so that from then on the joint has
        // to carry the torque instead of letting the bar turn.
        Joint joint = kind switch
        {
            "ball" => new BallSocketJoint(),
            "cone" => new ConeTwistJoint { Axis = Vector3.UnitX, Swing1Limit = 1f, Swing2Limit = 1f, TwistLimits = new JointLimits(-1f, 1f) },
            _ => new HingeJoint { Axis = Vector3.UnitZ, UseLimits = true, Limits = new JointLimits(-1f, 1f) },
        };
        joint.Anchor = -Tip;
        var torque = load != "pull";
        bar.AddBehaviour(joint);
        // The listener sits on the same object as the joint and records the break callbacks.
        var heard = bar.AddBehaviour(new BreakListener());
        bed.Step(1);

        // 1 N (or N·m) until the bar rests against its limit (reaching it is a knock of about 11 N·m),
        // then the break limit is set and the load grows by 1 a step up to 15.
        var unit = load switch { "pull" => Vector3.UnitX, "swing" => Vector3.UnitZ, _ => Vector3.UnitX };
        var brokeUnder = 0f;
        for (var i = 1; i <= 70; i++)
        {
            // Steps 1 to 30 apply 1, step 40 applies 11 and step 44 reaches 15, which then stays
            // on to step 70 so the load can settle.
            var applied = Math.Clamp(i - 29, 1f, 15f) * unit;
            // Setting the limit earlier would let the knock of reaching the stop, about 11, break
            // a joint limited to 10 before the load had grown.
            if (i == 30)
            {
                SetBreakLimit(joint, torque, limit);
            }

            if (torque)
            {
                body.AddTorque(applied);
            }
            else
            {
                body.AddForce(applied);
            }

            bed.Step(1);
            // Only the first broken step is noted. Zero can mean "not yet" because the applied
            // load is never below 1.
            if (joint.IsBroken && brokeUnder == 0f)
            {
                brokeUnder = applied.Length();
            }
        }

        Assert.Equal(breaks, joint.IsBroken);
        if (breaks)
        {
            // For a limit of 10 the break must come under a load of 10 to 13: not early, and at
            // most a few steps late.
            Assert.InRange(brokeUnder, limit, limit + 3f);
            // Comparing whole lists also checks that the callback came once and named this very
            // joint.
            Assert.Equal([joint], heard.Broken);
            Assert.Equal(0f, joint.CurrentForce);
        }
        else
        {
            Assert.Empty(heard.Broken);
            // With the bar at rest the joint carries the full load, so its reading should match
            // the 15 applied.
            Assert.Equal(15f, torque ? joint.CurrentTorque : joint.CurrentForce, 1.5f);
        }
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("cone")]
    public void ADisabledJointLetsGoAndHoldsAgainWhereItIsEnabled(string kind)
    {
        using var bed = new PhysicsTestBed();
        var bar = Bar(bed, "bar", -Vector3.UnitY);
        Joint joint = kind == "ball" ? new BallSocketJoint() : new ConeTwistJoint { Axis = Vector3.UnitY };
        // The bar still lies level along X; its anchor is 1 m above its middle, which puts the
        // pivot at the origin.
        joint.Anchor = Vector3.UnitY;
        bar.AddBehaviour(joint);
        bed.Step(20);
        Assert.Equal(-1f, bar.Transform.Position.Y, 0.02f);

        joint.Enabled = false;
        bed.Step(20);
        var released = bar.Transform.Position.Y;
        // A bar held at the origin cannot have its middle lower than −1, so −1.5 shows that it is
        // falling free.
        Assert.True(released < -1.5f, $"the disabled joint still held the bar at {released} m");

        joint.Enabled = true;
        bed.Step(50);
        // The joint must take hold where the bar now is, not pull it back to −1. The 0.3 m leaves
        // room for the speed the bar still has when it is caught.
        Assert.Equal(released, bar.Transform.Position.Y, 0.3f);
        Assert.False(joint.IsBroken);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingAJoinedBodyTakesItsJointsAway(bool destroyUpper)
    {
        using var bed = new PhysicsTestBed();
        var upper = Bar(bed, "upper", -Vector3.UnitY);
        var upperJoint = upper.AddBehaviour(new ConeTwistJoint { Anchor = Vector3.UnitY, Axis = Vector3.UnitY });
        var lower = Bar(bed, "lower", new Vector3(0f, -3f, 0f));
        // The lower bar's anchor is at −3 + 1 = −2, the point 1 m below the upper bar's middle.
        // This joint belongs to the lower bar and only refers to the upper one, so the two rows
        // destroy its owner and its connected body in turn.
        lower.AddBehaviour(new ConeTwistJoint { Anchor = Vector3.UnitY, Axis = Vector3.UnitY, ConnectedBody = upper.GetBehaviour<RigidBody>() });
        bed.Step(20);
        // The upper joint carries both 1 kg bars, about 19.6 N; once the lower one is destroyed,
        // the load must drop to 9.81 N.
        Assert.Equal(2f * 9.81f, upperJoint.CurrentForce, 2f);

        bed.Engine.Destroy(destroyUpper ? upper : lower);
        bed.Step(50);

        if (destroyUpper)
        {
            Assert.True(lower.Transform.Position.Y < -6f, $"the lower bar still hangs at {lower.Transform.Position.Y} m");
        }
        else
        {
            Assert.Equal(-1f, upper.Transform.Position.Y, 0.05f);
            Assert.Equal(9.81f, upperJoint.CurrentForce, 1f);
        }
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("cone")]
    [InlineData("hinge")]
    public void JoinedBodiesKeptApartPassThroughEachOtherUntilTheJointLetsThemMeet(string kind)
    {
        // Two weightless bars overlapping by 0.4 m, joined in the middle of the overlap.
        using var bed = new PhysicsTestBed();
        var upper = Bar(bed, "upper", new Vector3(1f, 0f, 0f), gravity: false);
        var lower = Bar(bed, "lower", new Vector3(2.6f, 0f, 0f), gravity: false);
        // Contacts reach the bed's list only through a recorder, and Bar does not add one. Without
        // this the empty check below would prove nothing.
        bed.Record(upper);
        var joint = Joining(kind, 60f);
        // The bars cover x from 0 to 2 and from 1.6 to 3.6, and the anchor lies at 2.6 − 0.8 =
        // 1.8, the middle of the overlap.
        joint.Anchor = new Vector3(-0.8f, 0f, 0f);
        joint.ConnectedBody = upper.GetBehaviour<RigidBody>();
        joint.EnableCollision = false;
        lower.AddBehaviour(joint);

        bed.Step(50);
        Assert.Empty(bed.ContactEvents);
        // A dot product of 1 means the bars are still parallel, so the overlap has not pushed them
        // apart.
        Assert.Equal(1f, Vector3.Dot(upper.Transform.Right, lower.Transform.Right), 1e-4f);

        joint.EnableCollision = true;
        bed.Step(50);
        Assert.Contains("upper:contact:lower", bed.ContactEvents);
        // Rounding can take the dot product of two unit vectors slightly past 1, where Acos gives
        // NaN, so it is clamped first.
        var kink = MathF.Acos(Math.Clamp(Vector3.Dot(upper.Transform.Right, lower.Transform.Right), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(kink > 5f, $"the overlapping bars should push each other into a bend, but they stay {kink}° apart");
    }

    [Theory]
    [InlineData("ball", "lower")]
    [InlineData("ball", "upper")]
    [InlineData("cone", "lower")]
    [InlineData("cone", "upper")]
    [InlineData("hinge", "lower")]
    [InlineData("hinge", "upper")]
    public void AJointHoldsTheSamePointsWhenAColliderTurningSolidMovesABodysCentreOfMass(string kind, string shifted)
    {
        // The lower bar hangs from the upper one's tip; one of them carries a trigger block off its
        // middle, and turning it solid moves that bar's centre of mass 0.17 m along it.
        using var bed = new PhysicsTestBed();
        var upper = Bar(bed, "upper", new Vector3(1f, 0f, 0f));
        upper.AddBehaviour(new BallSocketJoint { Anchor = -Tip });
        var lower = Bar(bed, "lower", new Vector3(3f, 0f, 0f));
        // A swing limit of 170° keeps the cone from stopping the fall that the test needs.
        var joint = Joining(kind, 170f);
        joint.Anchor = -Tip;
        joint.ConnectedBody = upper.GetBehaviour<RigidBody>();
        lower.AddBehaviour(joint);
        // By volume the bar counts 0.08 at its middle and the block 0.032 at 0.6 m, so the shared
        // centre is 0.0192 / 0.112, about 0.17 m along.
        var block = (shifted == "upper" ? upper : lower).AddBehaviour(new BoxCollider { Center = new Vector3(0.6f, 0f, 0f), Size = new Vector3(0.8f, 0.2f, 0.2f), IsTrigger = true });
        // The joint has to be at work with the old centre of mass before the block turns solid.
        bed.Step(1);

        block.IsTrigger = false;
        var (worstGap, lowest) = SwingDown(bed, upper, lower, 100);

        // A bar that never moved would also show no gap, so the swing is checked before the gap is
        // trusted.
        Assert.True(lowest < -2f, $"the lower bar only swung down to {lowest} m");
        Assert.True(worstGap < 0.03f, $"the bars parted by {worstGap} m at their joint");
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("cone")]
    [InlineData("hinge")]
    public void AJointMadeWhileItsKinematicBodiesAreCarriedPivotsAtItsAnchor(string kind)
    {
        // Two kinematic bars carried a metre by their parent: in the step the joint is made they
        // are still where the last step left them, behind their transforms.
        using var bed = new PhysicsTestBed();
        var carrier = new SceneObject("carrier", bed.Engine);
        var upper = Bar(bed, "upper", new Vector3(1f, 0f, 0f));
        var lower = Bar(bed, "lower", new Vector3(3f, 0f, 0f));
        upper.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        lower.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        upper.GetBehaviour<RigidBody>()!.IsKinematic = true;
        var lowerBody = lower.GetBehaviour<RigidBody>()!;
        lowerBody.IsKinematic = true;
        bed.Step(1);

        // The move comes after the bodies were stepped and before the joint is added, so
        // transforms and bodies are 1 m apart when it is made. Anchors that mixed the two would
        // put the pivot off by that metre.
        carrier.Transform.Position = new Vector3(0f, 0f, 1f);
        var joint = Joining(kind, 170f);
        joint.Anchor = -Tip;
        joint.ConnectedBody = upper.GetBehaviour<RigidBody>();
        joint.EnableCollision = false;
        lower.AddBehaviour(joint);

        // The second step finds them still, so the lower bar does not leave with the carrier's speed.
        bed.Step(2);
        // Only the lower bar is let go. The upper one stays kinematic as a fixed support, so the
        // lower middle can drop 1 m at most.
        lowerBody.IsKinematic = false;
        var (worstGap, lowest) = SwingDown(bed, upper, lower, 50);

        Assert.True(lowest < -0.8f, $"the lower bar only swung down to {lowest} m");
        Assert.True(worstGap < 0.02f, $"the lower bar swung {worstGap} m off the upper one's tip");
    }

    private static void SetBreakLimit(Joint joint, bool torque, float limit)
    {
        if (torque)
        {
            joint.BreakTorque = limit;
        }
        else
        {
            joint.BreakForce = limit;
        }
    }

    /// <summary>A joint of the kind the test names, about X (cones and twists) or Z (hinges).</summary>
    private static Joint Joining(string kind, float swing) => kind switch
    {
        "ball" => new BallSocketJoint(),
        "cone" => new ConeTwistJoint { Axis = Vector3.UnitX, Swing1Limit = swing, Swing2Limit = swing },
        _ => new HingeJoint { Axis = Vector3.UnitZ },
    };

    /// <summary>Steps while the lower bar swings from the upper one's tip: the widest the joint parted, and how low the lower bar went.</summary>
    private static (float WorstGap, float Lowest) SwingDown(PhysicsTestBed bed, SceneObject upper, SceneObject lower, int steps)
    {
        var worstGap = 0f;
        var lowest = 0f;
        for (var i = 0; i < steps; i++)
        {
            bed.Step(1);
            // Both ends are taken from the current transforms, as the upper bar may be swinging
            // too. The pose before the first step is not measured.
            worstGap = Math.Max(worstGap, Vector3.Distance(upper.Transform.TransformPoint(Tip), lower.Transform.TransformPoint(-Tip)));
            lowest = Math.Min(lowest, lower.Transform.Position.Y);
        }

        return (worstGap, lowest);
    }

    /// <summary>A 1 kg, 2 m bar lying along X with its middle at <paramref name="middle"/>.</summary>
    private static SceneObject Bar(PhysicsTestBed bed, string name, Vector3 middle, bool gravity = true)
    {
        var bar = new SceneObject(name, bed.Engine);
        bar.Transform.Position = middle;
        // Without angular drag, only gravity, the joints and the loads a test applies shape how a
        // bar turns.
        bar.AddBehaviour(new RigidBody { AngularDrag = 0f, UseGravity = gravity });
        bar.AddBehaviour(new BoxCollider { Size = new Vector3(2f, 0.2f, 0.2f) });
        return bar;
    }

    /// <summary>
    /// Keeps a list instead of a flag, so a repeated callback or a wrong joint would show up.
    /// </summary>
    private sealed class BreakListener : Behaviour
    {
        public List<Joint> Broken { get; } = new();

        protected internal override void OnJointBreak(Joint joint) => Broken.Add(joint);
    }
}

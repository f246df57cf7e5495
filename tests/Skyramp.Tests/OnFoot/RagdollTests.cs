/*
 * Tests the switch from an animated character to a ragdoll: kinematic triggers while alive, then a
 * death standing, walking or seated in a moving car, and the landing that follows. A test builds
 * its own RagdollRig, advances it with Frames and, except in the living case, calls EnableRagdoll,
 * then reads the bodies, colliders and joints. Velocities handed over by the switch are read
 * before the next frame, since stepping would change them. The rig works through static state such
 * as Config, so the tests share one collection, which xUnit runs one test at a time.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public class RagdollTests
{
    /// <summary>
    /// Indices 0 to Count − 1, one theory case per catalogue entry, so a character added to the
    /// catalogue is covered without touching the tests.
    /// </summary>
    public static TheoryData<int> EveryCharacter => new(Enumerable.Range(0, CharacterCatalogue.Count));

    [Fact]
    public void AliveEveryBoneIsAKinematicTriggerThatFollowsTheAnimation()
    {
        using var rig = new RagdollRig();
        var animator = rig.Model.GetBehaviour<Animator>()!;
        animator.SetBool(CharacterAnimation.IsMove, true);
        animator.SetFloat(CharacterAnimation.Vertical, CharacterAnimation.FullWalk);
        rig.Frames(40);

        // Both name lists are sorted because only the set of bodies matters, not the order in
        // which allR holds them; a missing or doubled bone still fails.
        Assert.Equal(RagdollBones.Bodies.Order(), rig.Ragdoll.allR.Select(b => b.Name).Order());
        Assert.All(rig.Ragdoll.allR, body => Assert.True(body.IsKinematic, $"{body.Name} is not kinematic"));
        Assert.All(rig.Ragdoll.allC, collider => Assert.True(collider.IsTrigger, $"{collider.Name} is solid"));

        // A step on its own (no animation after it) brings every body onto its bone's pose.
        var shin = rig.Bone(B.LeftLowerLeg);
        // Taken before the lone step: the last check needs this centre to differ from the later
        // one, or bodies that never followed anything could pass on a still model.
        var before = shin.WorldCenterOfMass;
        rig.Blood.World.Step(0.02f);
        Assert.All(rig.Ragdoll.allR, body =>
            Assert.True(Vector3.Distance(body.WorldCenterOfMass, body.Transform.Position + Vector3.Transform(body.CenterOfMass, body.Transform.Rotation)) < 1e-3f, $"{body.Name} is off its bone"));
        Assert.True(Vector3.Distance(before, shin.WorldCenterOfMass) > 1e-3f, "the walking shin should have moved in a frame");
    }

    [Theory]
    [MemberData(nameof(EveryCharacter))]
    public void KilledStandingStillOnFootTheRagdollCollapsesToTheGroundInOnePiece(int number)
    {
        using var rig = new RagdollRig(number);
        rig.Frames(10);
        var start = rig.Ragdoll.Hips!.Position;
        // The gauge records the anchors as the bones stand now, so it must be taken before the
        // switch, while the animated pose still holds the joints together.
        var gap = rig.JointGapGauge();
        rig.Ragdoll.EnableRagdoll();

        // Exact zero can be expected only until a frame runs, because gravity then starts to pull
        // the freed bones.
        Assert.All(rig.Ragdoll.allR, body => Assert.Equal(Vector3.Zero, body.Velocity));
        rig.Frames(250);

        Assert.False(rig.Ragdoll.isAlive);
        Assert.True(rig.Ragdoll.Hips.Position.Y < 0.3f, $"the hips stay up at {rig.Ragdoll.Hips.Position.Y} m");
        Assert.All(rig.Ragdoll.allR, body =>
        {
            Assert.False(body.IsKinematic);
            Assert.True(body.ContinuousCollision);
            Assert.True(body.Velocity.Length() < 0.2f, $"{body.Name} still moves at {body.Velocity.Length()} m/s");
            Assert.True(body.Transform.Position.Y > -0.05f, $"{body.Name} sank through the floor to {body.Transform.Position.Y} m");
            // Height is left out, since falling from standing is expected; only sideways travel
            // counts as being flung off.
            var drift = new Vector2(body.Transform.Position.X - start.X, body.Transform.Position.Z - start.Z).Length();
            Assert.True(drift < 2f, $"{body.Name} flew {drift} m off");
        });
        var (joint, worst) = gap();
        Assert.True(worst < 0.01f, $"the ragdoll came apart by {worst} m at {joint}");
        Assert.Empty(rig.JointsPastTheirLimits(3f));
        Assert.All(rig.Ragdoll.allR, body => Assert.True(body.AngularVelocity.Length() < 0.5f, $"{body.Name} still spins at {body.AngularVelocity.Length()} rad/s"));
        Assert.All(rig.Ragdoll.allC, collider => Assert.False(collider.IsTrigger));

        // The camera follows the hips, and the walking parts are gone.
        Assert.Same(rig.Ragdoll.Hips, rig.Camera.target);
        Assert.Equal(Config.PlayerControlEnum.Ragdoll, Config.PlayerControl);
        Assert.Null(rig.Model.GetBehaviour<Animator>());
        Assert.Null(rig.Model.GetBehaviour<AnimatorMovement>());
        Assert.Null(rig.Model.GetBehaviour<IKController>());
        Assert.Null(rig.Body.SceneObject.GetBehaviour<Character>());
        Assert.Null(rig.Body.SceneObject.GetBehaviour<CharacterSteer>());
        Assert.Null(rig.Body.SceneObject.GetBehaviour<Collider>());
        Assert.Null(rig.Body.SceneObject.GetBehaviour<RigidBody>());
    }

    [Fact]
    public void KilledWalkingOnFootTheBonesKeepTheBodysVelocity()
    {
        using var rig = new RagdollRig();
        rig.Frames(5);
        // Set after the settling frames and read back with no step in between, so the bones must
        // carry exactly this vector.
        rig.Body.Velocity = new Vector3(0.5f, 0f, 1.2f);
        rig.Ragdoll.EnableRagdoll();
        Assert.All(rig.Ragdoll.allR, body => Assert.Equal(new Vector3(0.5f, 0f, 1.2f), body.Velocity));
    }

    [Fact]
    public void KilledInTheCarAt20MetresASecondEveryBoneIsThrownUpAndToARandomSide()
    {
        // Holds exact floats, so the final count of two requires a single value for each direction
        // across the eight seeds.
        var sides = new HashSet<float>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var rig = new RagdollRig();
            rig.SeatInCar(new Vector3(0f, 0f, 20f));
            rig.Frames(3);
            // Reseeded just before the kill, so random numbers drawn while the frames ran cannot
            // shift the side this seed gives.
            GameRandom.Reseed(seed);
            rig.Ragdoll.EnableRagdoll();

            var side = rig.Ragdoll.allR[0].Velocity.X;
            sides.Add(side);
            // At a car speed of 20 m/s along Z the bones share one velocity: 15 m/s onward, 5 m/s
            // up and 1.4 m/s to one side.
            Assert.All(rig.Ragdoll.allR, body => Assert.Equal(new Vector3(side, 5f, 15f), body.Velocity));
            Assert.Equal(1.4f, MathF.Abs(side), 1e-5f);
            // SeatInCar hung the root under the car; the kill must free it, or the car would go on
            // carrying the body.
            Assert.Null(rig.Root.Transform.Parent);
            Assert.False(PhysicsLayers.GetCollision(GameLayers.Character, GameLayers.PlayerCar));
        }

        Assert.Equal(2, sides.Count);
    }

    [Theory]
    [MemberData(nameof(EveryCharacter))]
    public void ThrownFromACarAt20MetresASecondTheRagdollTumblesLandsAndRestsInOnePiece(int number)
    {
        // The driver sits a metre above a long floor in a car that is carried along at 20 m/s.
        using var rig = new RagdollRig(number);
        var ground = new SceneObject("long floor", rig.Engine);
        // The box is 1 m thick and centred half a metre down, so its top is at y = 0; along Z it
        // runs from −10 to 210 m.
        ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
        ground.AddBehaviour(new BoxCollider { Size = new Vector3(200f, 1f, 220f) });
        rig.SeatInCar(new Vector3(0f, 0f, 20f));
        // The car is placed at y = 20, so −19 puts the root 1 m above the floor.
        rig.Root.Transform.LocalPosition = new Vector3(0f, -19f, 0f);
        rig.Frames(10);
        var gap = rig.JointGapGauge();
        var hips = rig.Bone(B.Hips);
        var upright = hips.Transform.Up;
        rig.Ragdoll.EnableRagdoll();

        // In the air it keeps its shape.
        rig.Frames(30);
        Assert.True(gap().Gap < 0.01f, $"the flying ragdoll came apart by {gap().Gap} m at {gap().Joint}");
        var turned = 0f;
        // Keeps the largest tilt over the remaining frames, since the final pose may have rolled
        // back towards upright. The clamp keeps rounding from giving Acos an argument past 1,
        // which would yield NaN.
        for (var i = 0; i < 370; i++)
        {
            rig.Frames(1);
            turned = Math.Max(turned, MathF.Acos(Math.Clamp(Vector3.Dot(upright, hips.Transform.Up), -1f, 1f)) * 180f / MathF.PI);
        }

        Assert.True(turned > 45f, $"the hips only turned {turned}°: it slid rather than tumbled");
        Assert.True(hips.Transform.Position.Z > 15f, $"the body landed only {hips.Transform.Position.Z} m on");
        Assert.True(hips.Transform.Position.Y < 0.3f, $"the hips stay up at {hips.Transform.Position.Y} m");
        Assert.All(rig.Ragdoll.allR, body =>
        {
            Assert.True(body.Velocity.Length() < 0.3f, $"{body.Name} still moves at {body.Velocity.Length()} m/s");
            Assert.True(body.AngularVelocity.Length() < 1f, $"{body.Name} still spins at {body.AngularVelocity.Length()} rad/s");
            Assert.True(body.Transform.Position.Y > -0.05f, $"{body.Name} sank through the floor to {body.Transform.Position.Y} m");
        });
        var (joint, worst) = gap();
        Assert.True(worst < 0.01f, $"the ragdoll came apart by {worst} m at {joint}");
        Assert.Empty(rig.JointsPastTheirLimits(3f));
    }

    [Fact]
    public void ASecondKillDoesNothing()
    {
        using var rig = new RagdollRig();
        rig.Frames(5);
        rig.Ragdoll.EnableRagdoll();
        Assert.True(rig.Blood.Audio.IsPlaying);
        rig.Frames(20);
        rig.Blood.Audio.Stop();
        // ToList copies the velocities now; a lazy query would read them after the second kill and
        // compare them with themselves.
        var moving = rig.Ragdoll.allR.Select(body => body.Velocity).ToList();

        rig.Ragdoll.EnableRagdoll();

        Assert.False(rig.Blood.Audio.IsPlaying);
        Assert.Equal(moving, rig.Ragdoll.allR.Select(body => body.Velocity));
    }

    [Fact]
    public void FeetLandingTogetherAt6MetresASecondSoundAndBleedOnce()
    {
        // Dropped from 1.84 m, upright, both feet reach the floor at 6 m/s in the same step.
        using var rig = new RagdollRig();
        rig.Root.Transform.Position = new Vector3(0f, 1.84f, 0f);
        rig.Frames(2);
        rig.Ragdoll.EnableRagdoll();
        rig.Blood.Audio.Stop();

        var landed = false;
        // Stops at the first frame that shows a splash, so Single below requires the contacts of
        // both feet in that frame to have made one splash between them.
        for (var i = 0; i < 60 && !landed; i++)
        {
            rig.Frames(1);
            landed = rig.Blood.Blood.Splashes.Count > 0;
        }

        Assert.True(landed, "the landing made no splash");
        var splash = Assert.Single(rig.Blood.Blood.Splashes);
        Assert.Equal("hit", rig.Blood.Audio.Clip!.Name);
        // Continuous collision finds the contact up to a step's travel (12 cm at 6 m/s) before the
        // surfaces meet and reports it midway between them.
        Assert.InRange(splash.Transform.Position.Y, BloodController.SplashHeight - 0.02f, BloodController.SplashHeight + 0.1f);
    }
}

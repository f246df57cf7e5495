using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public class RagdollTests
{
    [Fact]
    public void AliveEveryBoneIsAKinematicTriggerThatFollowsTheAnimation()
    {
        using var rig = new RagdollRig();
        var animator = rig.Model.GetBehaviour<Animator>()!;
        animator.SetBool(CharacterAnimation.IsMove, true);
        animator.SetFloat(CharacterAnimation.Vertical, CharacterAnimation.FullWalk);
        rig.Frames(40);

        Assert.Equal(RagdollBones.Bodies.Order(), rig.Ragdoll.allR.Select(b => b.Name).Order());
        Assert.All(rig.Ragdoll.allR, body => Assert.True(body.IsKinematic, $"{body.Name} is not kinematic"));
        Assert.All(rig.Ragdoll.allC, collider => Assert.True(collider.IsTrigger, $"{collider.Name} is solid"));

        // A step on its own (no animation after it) brings every body onto its bone's pose.
        var shin = rig.Bone(B.LeftLowerLeg);
        var before = shin.WorldCenterOfMass;
        rig.Blood.World.Step(0.02f);
        Assert.All(rig.Ragdoll.allR, body =>
            Assert.True(Vector3.Distance(body.WorldCenterOfMass, body.Transform.Position + Vector3.Transform(body.CenterOfMass, body.Transform.Rotation)) < 1e-3f, $"{body.Name} is off its bone"));
        Assert.True(Vector3.Distance(before, shin.WorldCenterOfMass) > 1e-3f, "the walking shin should have moved in a frame");
    }

    [Theory]
    [InlineData(0)]
    public void KilledStandingStillOnFootTheRagdollCollapsesToTheGround(int number)
    {
        using var rig = new RagdollRig(number);
        rig.Frames(10);
        var start = rig.Ragdoll.Hips!.Position;
        rig.Ragdoll.EnableRagdoll();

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
            var drift = new Vector2(body.Transform.Position.X - start.X, body.Transform.Position.Z - start.Z).Length();
            Assert.True(drift < 2f, $"{body.Name} flew {drift} m off");
        });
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
        rig.Body.Velocity = new Vector3(0.5f, 0f, 1.2f);
        rig.Ragdoll.EnableRagdoll();
        Assert.All(rig.Ragdoll.allR, body => Assert.Equal(new Vector3(0.5f, 0f, 1.2f), body.Velocity));
    }

    [Fact]
    public void KilledInTheCarAt20MetresASecondEveryBoneIsThrownUpAndToARandomSide()
    {
        var sides = new HashSet<float>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var rig = new RagdollRig();
            rig.SeatInCar(new Vector3(0f, 0f, 20f));
            rig.Frames(3);
            GameRandom.Reseed(seed);
            rig.Ragdoll.EnableRagdoll();

            var side = rig.Ragdoll.allR[0].Velocity.X;
            sides.Add(side);
            Assert.All(rig.Ragdoll.allR, body => Assert.Equal(new Vector3(side, 5f, 15f), body.Velocity));
            Assert.Equal(1.4f, MathF.Abs(side), 1e-5f);
            Assert.Null(rig.Root.Transform.Parent);
            Assert.False(PhysicsLayers.GetCollision(GameLayers.Character, GameLayers.PlayerCar));
        }

        Assert.Equal(2, sides.Count);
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
        for (var i = 0; i < 60 && !landed; i++)
        {
            rig.Frames(1);
            landed = rig.Blood.Blood.Splashes.Count > 0;
        }

        Assert.True(landed, "the landing made no splash");
        var splash = Assert.Single(rig.Blood.Blood.Splashes);
        Assert.Equal("hit", rig.Blood.Audio.Clip!.Name);
        Assert.Equal(BloodController.SplashHeight, splash.Transform.Position.Y, 0.06f);
    }
}

/*
 * Covers three small behaviours: FlipHelper, AddGravity and RepousseLimite. Each test puts one of
 * them on an object of its own in a rig without ground, so that no contact disturbs the numbers.
 * The rig steps 0.02 s a frame, so ten steps turn an acceleration into a speed change of 0.2 times
 * its value; the drawing test ticks half steps instead.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Tests.ChaseCamera;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class CarHelperTests
{
    /// <summary>
    /// What counts is how far the up axis still points up: its Y is cos(roll), about 0.26 at 75°,
    /// which is righted, and 0.5 at 60°, which is left alone even after 10 s. The 3 s and 3.6 s
    /// rows lie on either side of the wait.
    /// </summary>
    [Theory]
    [InlineData(180f, Config.stepInGame, 3f, false)]
    [InlineData(180f, Config.stepInGame, 3.6f, true)]
    [InlineData(180f, Config.stepPause, 10f, false)]
    [InlineData(90f, Config.stepInGame, 3f, false)]
    [InlineData(-90f, Config.stepInGame, 3.6f, true)]
    [InlineData(75f, Config.stepInGame, 3.6f, true)]
    [InlineData(60f, Config.stepInGame, 10f, false)]
    public void ACarOnItsRoofOrSideIsRightedAfterThreeAndAHalfSecondsOfPlayWithItsHeadingKept(float roll, int step, float seconds, bool righted)
    {
        using var rig = new CarRig(ground: false);
        var wreck = new SceneObject("wreck", rig.Engine);
        wreck.Transform.Position = new Vector3(0f, 5f, 0f);
        wreck.Transform.Rotation = Rotations.Euler(0f, 30f, roll);
        // Taken before any step, so the rows that are not righted are held to the tilt they began
        // with.
        var lying = wreck.Transform.Up.Y;
        wreck.AddBehaviour<FlipHelper>();
        Config.Step = step;

        rig.Seconds(seconds);

        // The wreck has no body and cannot fall, so its height changes only through the righting,
        // which lifts it 2 m.
        Assert.Equal(righted ? 7f : 5f, wreck.Transform.Position.Y, 3);
        Assert.Equal(righted ? 1f : lying, wreck.Transform.Up.Y, 3);
        var forward = wreck.Transform.Forward;
        // The roll turns about the forward axis and leaves the heading at 30°, whether the car is
        // righted or not.
        Assert.Equal(30f, MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg, 1);
    }

    [Fact]
    public void ARightedCarIsDrawnWhereItWasPutNotSweptUpFromItsRoof()
    {
        using var rig = new CarRig(ground: false);
        var wreck = new SceneObject("wreck", rig.Engine);
        wreck.Transform.Position = new Vector3(0f, 5f, 0f);
        wreck.Transform.Rotation = Rotations.Euler(0f, 30f, 180f);
        wreck.AddBehaviour(new BoxCollider { Size = Vector3.One });
        wreck.AddBehaviour(new RigidBody { UseGravity = false });
        wreck.AddBehaviour<FlipHelper>();
        Config.Step = Config.stepInGame;

        // Frames of half a step: each one is drawn halfway between the last two steps.
        while (wreck.Transform.Up.Y < 0f && rig.Engine.Clock.Time < 5f)
        {
            // The time limit in the condition ends the loop if the righting never comes, and the
            // last assertion then fails.
            rig.Engine.Tick(0.01f);
        }

        // Half a step after the jump, a blend of the old and new poses would be drawn at about 6 m
        // instead of 7, and partly turned.
        rig.Engine.Tick(0.01f);
        var (drawn, turned) = rig.Engine.StepPoses.DrawnPose(wreck.Transform);
        Assert.Equal(wreck.Transform.Position, drawn, new VectorTolerance(1e-3f));
        Assert.True(Vector3.Transform(Vector3.UnitY, turned).Y > 0.999f, "drawn the right way up");
    }

    [Theory]
    [InlineData(false, -AddGravity.ExtraGravity)]
    [InlineData(true, 0f)]
    public void ExtraGravityPullsOnlyABodyThatIsNotKinematic(bool kinematic, float acceleration)
    {
        using var rig = new CarRig(ground: false);
        var ball = new SceneObject("ball", rig.Engine);
        // Far from the rig's own car, which is falling near the origin.
        ball.Transform.Position = new Vector3(0f, 100f, 50f);
        // World gravity is off, so a change in speed can only come from AddGravity.
        var body = ball.AddBehaviour(new RigidBody { UseGravity = false, IsKinematic = kinematic });
        ball.AddBehaviour<SphereCollider>();
        ball.AddBehaviour<AddGravity>();
        rig.Step();
        var before = body.Velocity.Y;

        rig.Step(10);

        Assert.Equal(acceleration * 0.2f, body.Velocity.Y - before, 0.01f);
    }

    [Fact]
    public void TheBoundaryPushesThePlayersCarEveryStepWhileItIsInside()
    {
        using var rig = new CarRig(ground: false, start: new Vector3(0f, 50f, 0f));
        // The boundary knows the player's car by this name.
        rig.CarObject.Name = RepousseLimite.PlayerObjectName;
        rig.Body.UseGravity = false;
        var boundary = new SceneObject("boundary", rig.Engine);
        var push = boundary.AddBehaviour(new RepousseLimite { X = -1, Z = 0, force = 5f });
        rig.Step();
        var roof = rig.CarCollider();

        rig.Engine.SendTriggerEnter(boundary, roof);
        rig.Step(10);
        // 5 m/s² along −X for ten steps of 0.02 s makes −1 m/s.
        Assert.Equal(-5f * 0.2f, rig.Body.Velocity.X, 0.02f);

        rig.Engine.SendTriggerExit(boundary, roof);
        rig.Step(10);
        // Ten more steps after the exit leave the speed where it was: the push has ended and
        // nothing brakes the car.
        Assert.Equal(-5f * 0.2f, rig.Body.Velocity.X, 0.02f);
        Assert.False(push.activeRepousse);
    }
}

/*
 * Tests the water surface, the dry tunnel beneath it and the motion of a car that has gone in. The
 * rule tests send trigger events straight to the water and tunnel objects, so they need no
 * driving, and read the outcome from the recorded LostMission call. The motion tests call
 * FailedWater on a car in the air and step the physics. Config.Step decides whether water counts
 * at all, so it is set before the events are sent.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class WaterTests
{
    [Theory]
    [InlineData(Config.stepInGame, true)]
    [InlineData(Config.stepInGameButNotReady, true)]
    [InlineData(Config.stepRotation, false)]
    [InlineData(Config.stepPause, false)]
    [InlineData(Config.stepLoadingMission, false)]
    [InlineData(Config.stepFinFailed, false)]
    public void TheRoofGoingUnderLosesTheRunOnlyDuringPlay(int step, bool fails)
    {
        using var rig = new CarRig();
        rig.Managers.Mission();
        var (water, _) = Water(rig);
        Config.Step = step;

        rig.Engine.SendTriggerEnter(water, rig.CarCollider(LevelTags.TopWater));

        Assert.Equal(fails ? new[] { "LostMission" } : Array.Empty<string>(), rig.Managers.Calls);
        // Gravity goes off together with the loss, so a step that ignores the water must leave it
        // on.
        Assert.Equal(!fails, rig.Body.UseGravity);
    }

    /// <summary>
    /// Each case breaks one condition: the first has the car's layer without the roof tag, the
    /// second the roof tag on another layer.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.PlayerCar, SceneObject.Untagged)]
    [InlineData(0, LevelTags.TopWater)]
    public void OnlyTheCarsRoofMarkerCounts(int layer, string tag)
    {
        using var rig = new CarRig();
        rig.Managers.Mission();
        var (water, _) = Water(rig);
        Config.Step = Config.stepInGame;
        var other = rig.CarCollider(tag);
        other.SceneObject.Layer = layer;

        rig.Engine.SendTriggerEnter(water, other);

        Assert.Empty(rig.Managers.Calls);
    }

    [Fact]
    public void InsideATunnelUnderTheWaterTheCarIsDryUntilItsLastColliderLeaves()
    {
        using var rig = new CarRig();
        rig.Managers.Mission();
        var (water, tunnel) = Water(rig);
        Config.Step = Config.stepInGame;
        var roof = rig.CarCollider(LevelTags.TopWater);
        var body = rig.CarCollider();

        rig.Engine.SendTriggerEnter(tunnel, roof);
        rig.Engine.SendTriggerEnter(tunnel, body);
        // The roof leaves the tunnel but the body is still inside, so the roof touching the water
        // at this moment must not count.
        rig.Engine.SendTriggerExit(tunnel, roof);
        rig.Engine.SendTriggerEnter(water, roof);
        Assert.Empty(rig.Managers.Calls);

        // Now the last collider is out, and the same roof contact loses the run.
        rig.Engine.SendTriggerExit(tunnel, body);
        rig.Engine.SendTriggerEnter(water, roof);
        Assert.Equal(new[] { "LostMission" }, rig.Managers.Calls);
    }

    [Fact]
    public void ACarInTheWaterTumblesSinksSlowlyAndSplashes()
    {
        // The splash is made by this delegate, so the test supplies an empty object whose name it
        // can look up later.
        var car = new CarPhysics { heliSplash = e => new SceneObject("splash", e) };
        using var rig = new CarRig(car, ground: false, start: new Vector3(0f, 20f, 0f));
        rig.Step();

        rig.Car.FailedWater();
        rig.Step(25);

        Assert.False(rig.Body.UseGravity);
        Assert.Equal(CarPhysics.WaterDrag, rig.Body.Drag);
        Assert.Equal(CarPhysics.WaterAngularDrag, rig.Body.AngularDrag);
        Assert.True(rig.Body.AngularVelocity.Length() > 0.5f, "the car did not tumble");
        var splash = rig.Engine.Find("splash")!;
        // The splash stays near the height of 20 where the car went in, instead of sinking with
        // it.
        Assert.Equal(20f, splash.Transform.Position.Y, 0.1f);

        // Heavy water drag against a pull of 1 m/s²: it settles towards a sink of 1/3 m/s.
        Assert.InRange(rig.Body.Velocity.Y, -0.34f, -0.15f);

        rig.Car.ResetAndRepare();
        Assert.True(rig.Body.UseGravity);
        Assert.Equal(CarPhysics.RollingDrag, rig.Body.Drag);
        Assert.Equal(0.5f, rig.Body.AngularDrag);
        // The reset restores gravity and both drags, but the engine is held stopped afterwards.
        Assert.True(rig.Kit.forceStopEngine);
    }

    /// <summary>
    /// With a physics step of 0.02 s, a 0.04 frame holds two steps, and 0.06 followed by 0.02 holds
    /// three and then one. Each pattern adds up to exactly 0.4 s, or 20 steps, so the speeds are
    /// comparable.
    /// </summary>
    [Theory]
    [InlineData(0.04)]
    [InlineData(0.01, 0.03)]
    [InlineData(0.06, 0.02)]
    public void TheSinkingPullActsInEveryPhysicsStepHoweverTheFramesFall(params double[] framePattern)
    {
        var oneStepFrames = SinkSpeedAfter(0.4, 0.02);

        var sink = SinkSpeedAfter(0.4, framePattern);

        // Without this check the comparison below would also pass if the pull never acted and both
        // speeds were zero.
        Assert.True(oneStepFrames < -0.1f, $"the car sank at only {oneStepFrames} m/s");
        Assert.Equal(oneStepFrames, sink, 4);
    }

    /// <summary>The car's vertical speed after <paramref name="seconds"/> in the water, in frames of the given lengths in turn.</summary>
    private static float SinkSpeedAfter(double seconds, params double[] framePattern)
    {
        using var rig = new CarRig(ground: false, start: new Vector3(0f, 20f, 0f));
        rig.Step();
        rig.Car.FailedWater();
        var start = rig.Engine.Clock.Time;
        // Summed frame times can end a hair under the target; the 1e-4 margin stops that from
        // adding an extra frame.
        for (var i = 0; rig.Engine.Clock.Time - start < seconds - 1e-4; i++)
        {
            // The pattern repeats by index, so 0.01, 0.03 gives 0.01, 0.03, 0.01 and so on.
            rig.Engine.Tick((float)framePattern[i % framePattern.Length]);
        }

        return rig.Body.Velocity.Y;
    }

    /// <summary>A water surface with a tunnel volume below it.</summary>
    private static (SceneObject Water, SceneObject Tunnel) Water(CarRig rig)
    {
        // The box spans x from 175 to 225, away from the cars started at x = 0, so contact comes
        // only from events sent by hand.
        var water = rig.StaticBox("water", new Vector3(200f, -5f, 0f), new Vector3(50f, 1f, 50f), trigger: true);
        var tunnel = new SceneObject("tunnel", rig.Engine);
        // The tunnel keeps its local pose under the water, so it is placed relative to the
        // surface. The tests do not depend on where it lies.
        tunnel.Transform.SetParent(water.Transform, keepWorldPose: false);
        tunnel.AddBehaviour(new BoxCollider { IsTrigger = true });
        tunnel.AddBehaviour<WaterExcept>();
        water.AddBehaviour<WaterTop>();
        return (water, tunnel);
    }
}

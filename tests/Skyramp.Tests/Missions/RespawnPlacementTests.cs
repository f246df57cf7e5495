using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Missions;

/// <summary>Where a respawn puts a car that was lost on its way down.</summary>
[Collection(SharedState.Name)]
public sealed class RespawnPlacementTests
{
    /// <summary>
    /// High enough that the car is still in the air when the result opens, some time after the loss
    /// itself.
    /// </summary>
    private static readonly Vector3 DropFrom = new(60f, 300f, 200f);

    [Fact]
    public void ACarFallingFastIntoADeadZoneIsRespawnedStandingStillOnTheCheckpointsSpawn()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        var deadZone = new SceneObject("Dead zone", rig.Engine) { Tag = LevelTags.DeadZone };
        // The zone's top is 18 m below the drop. At 30 m/s or more that takes under 0.6 s, so the
        // car drifts less than 5 m in x and 7.2 m in z, inside the 15 m half-width.
        deadZone.Transform.Position = DropFrom - new Vector3(0f, 20f, 0f);
        deadZone.AddBehaviour(new BoxCollider { Size = new Vector3(30f, 4f, 30f), IsTrigger = true });
        rig.CarBody.Position = DropFrom;
        rig.CarBody.Velocity = new Vector3(8f, -30f, 12f);

        Assert.True(rig.FramesUntil(() => rig.EndScreen.Calls.Count > 0, 300), "the fall never lost the run");
        Assert.True(rig.CarBody.Velocity.Length() > 40f, "the car should still be falling fast when the respawn comes");

        rig.Mission.RetryMission(3);
        rig.Seconds(ManageMission.LoadingSeconds);
        var spawn = RaceRig.SpawnOf(3);
        var at = rig.Car.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spawn.X, spawn.Z)) < 0.3f, $"the car stands at {at}, not on the spawn {spawn}");
        Assert.InRange(at.Y - spawn.Y, 0f, rig.Kit.WheelsDownHeight + 0.2f);
        Assert.True(rig.CarBody.Velocity.Length() < 0.2f, $"the car still moves at {rig.CarBody.Velocity}");
        Assert.True(Vector3.Transform(Vector3.UnitY, rig.Car.Transform.Rotation).Y > 0.99f, "the car is not on its wheels");
    }
}

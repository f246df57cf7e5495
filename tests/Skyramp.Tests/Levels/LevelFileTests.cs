using System.Numerics;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;

namespace Skyramp.Tests.Levels;

/// <summary>Every committed level, GT circuit or free-mode ramp level, passes the validator, builds, and has road under its spawns and its racing line.</summary>
[Collection(SharedState.Name)]
public class LevelFileTests
{
    /// <summary>About a car's half width: a ball this size dropped onto the road finds it, not a gap between pieces.</summary>
    private const float CarRadius = 0.9f;

    private const float DropFrom = 4f;

    public static TheoryData<string> Files => new(LevelRig.AllFiles);

    [Theory]
    [MemberData(nameof(Files))]
    public void TheLevelBuildsWithItsRaceAndAFinishAndADeadZoneBelowTheRoads(string file)
    {
        using var rig = new LevelRig(LevelRig.LoadAny(file));
        var level = rig.Loaded;

        Assert.False(string.IsNullOrWhiteSpace(level.Title));
        Assert.InRange(level.Race.Checkpoints.Count, 4, 40);
        Assert.Equal(Enumerable.Range(1, level.Race.Checkpoints.Count), level.Race.Checkpoints.Select(c => c.Number));
        var tags = level.Root.GetBehavioursInChildren<Collider>().Select(c => c.Tag).ToHashSet();
        Assert.Superset(new HashSet<string> { LevelLoader.RoadTag, LevelTags.FinishGT, LevelTags.DeadZone, LevelTags.Terrain }, tags);
        var finish = level.Root.GetBehavioursInChildren<DecrocheCam>().Single(d => d.SceneObject.Tag == LevelTags.FinishGT);
        Assert.NotNull(finish.DecrochePos);

        // A car that leaves the road falls into the dead zone before it meets the ground below.
        var lowestRoad = level.RacingLine.Min(p => p.Y);
        Assert.True(rig.World.Raycast(level.RacingLine[0] + new Vector3(300f, 0f, 0f), -Vector3.UnitY, out var below, 1000f, hitTriggers: true));
        Assert.Equal(LevelTags.DeadZone, below.Collider.Tag);
        Assert.InRange(below.Point.Y, lowestRoad - 60f, lowestRoad - 10f);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ACarDroppedAtEverySpawnLandsOnTheRoadAndAlongTheRacingLineOnRoadOrRamp(string file)
    {
        using var rig = new LevelRig(LevelRig.LoadAny(file));
        var level = rig.Loaded;

        foreach (var checkpoint in level.Race.Checkpoints)
        {
            var hit = DropCar(rig, checkpoint.Spawn.Position);
            Assert.True(hit is { Collider.Tag: LevelLoader.RoadTag }, $"{file}: no road under checkpoint {checkpoint.Number}'s spawn at {checkpoint.Spawn.Position}");
            Assert.InRange(hit!.Value.Point.Y, checkpoint.Spawn.Position.Y - CarRadius - 0.2f, checkpoint.Spawn.Position.Y + 0.2f);
        }

        for (var i = 0; i < level.RacingLine.Count; i++)
        {
            var point = level.RacingLine[i];
            var hit = DropCar(rig, point);
            Assert.True(hit is { } h && h.Collider.Tag != LevelTags.Terrain && h.Point.Y > point.Y - 2f, $"{file}: nothing to drive on under racing line point {i} at {point}");
        }
    }

    private static RaycastHit? DropCar(LevelRig rig, Vector3 at) =>
        rig.World.SphereCast(at + new Vector3(0f, DropFrom, 0f), CarRadius, -Vector3.UnitY, out var hit, 20f) ? hit : null;
}

using System.Numerics;
using Skyramp.Game.Content.Levels;

namespace Skyramp.Tests.Levels;

/// <summary>
/// Every free-mode ramp level starts on foot: its parked cars stand on the road beside the race, never
/// in the way of the car racing it, and the player starts a short walk from them with nothing between.
/// </summary>
[Collection(SharedState.Name)]
public class FreeLevelFileTests
{
    /// <summary>Half a car's width and a little room, kept between a parked car and the road the race takes.</summary>
    private const float ClearOfRace = 1.5f;

    /// <summary>The nearest car is this close to the start, the farthest of the row no more than twice it.</summary>
    private const float NearestWalk = 12f;

    /// <summary>About the height of the character's chest, where a wall or rail in the way would stop the walk.</summary>
    private const float WalkHeight = 0.6f;

    public static TheoryData<string> Files => new(LevelRig.FreeFiles.Select(f => "free/" + f));

    [Fact]
    public void ThereAreTwentyFourFreeLevelsEachNamed()
    {
        var levels = LevelRig.FreeFiles.Select(f => LevelRig.LoadAny("free/" + f).Level).ToList();

        Assert.True(levels.Count >= 24, $"{levels.Count} free-mode levels");
        Assert.Equal(levels.Count, levels.Select(l => l.Title).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void TheParkedCarsStandOnTheRoadClearOfTheRaceAShortClearWalkFromTheStart(string file)
    {
        var valid = LevelRig.LoadAny(file);
        using var rig = new LevelRig(valid);
        var level = rig.Loaded;
        // The first road is the start deck, the race keeps to the roads after it.
        var raceHalfWidth = valid.Level.Roads!.Skip(1).Max(r => r.Width!.Value) / 2f;
        var cars = level.ParkedCars;

        Assert.InRange(cars.Count, 4, 8);
        Assert.Equal(cars.Count, cars.Select(c => c.Car).Distinct().Count());
        var spawn = level.CharacterSpawn!.Value.Position;
        AssertOnRoad(rig, spawn, $"{file}: the character's start");
        foreach (var car in cars)
        {
            var at = car.Pose.Position;
            AssertOnRoad(rig, at, $"{file}: parked car {car.Car}");
            var nearestLine = DistanceToSegments(level.RacingLine, at);
            Assert.True(nearestLine > raceHalfWidth + ClearOfRace, $"{file}: parked car {car.Car} at {at} is {nearestLine:0.0} m from the racing line, on the race's road");
            var walk = at - spawn;
            Assert.True(walk.Length() < NearestWalk * 2f, $"{file}: parked car {car.Car} is {walk.Length():0.0} m from the character's start");
            var up = new Vector3(0f, WalkHeight, 0f);
            Assert.False(rig.World.Raycast(spawn + up, Vector3.Normalize(walk), out var hit, walk.Length()), $"{file}: {hit.Collider?.Tag} stands between the start and parked car {car.Car}");
        }

        Assert.InRange(cars.Min(c => Vector3.Distance(c.Pose.Position, spawn)), 1f, NearestWalk);
    }

    private static void AssertOnRoad(LevelRig rig, Vector3 at, string what)
    {
        Assert.True(rig.World.Raycast(at + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var hit, 4f), $"{what} at {at} stands on nothing");
        Assert.Equal(LevelLoader.RoadTag, hit.Collider.Tag);
        Assert.InRange(hit.Point.Y, at.Y - 0.2f, at.Y + 0.2f);
    }

    private static float DistanceToSegments(IReadOnlyList<Vector3> line, Vector3 at)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            var t = Math.Clamp(Vector3.Dot(at - a, b - a) / Vector3.DistanceSquared(a, b), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(at, a + ((b - a) * t)));
        }

        return best;
    }
}

/*
 * Builds a level from one of the GT level files after adding parked cars and an on-foot start to
 * its JSON, then checks that both survive the trip through ValidLevel and LevelRig. The additions
 * are placed relative to the first checkpoint's spawn, so the test depends on no fixed world
 * position.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Skyramp.Game.Content.Levels;

namespace Skyramp.Tests.Levels;

/// <summary>A level started on foot carries its parked cars and the character's start through to the built level.</summary>
[Collection(SharedState.Name)]
public sealed class OnFootLevelTests
{
    [Fact]
    public void ParkedCarsAndTheCharactersStartReachTheBuiltLevel()
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(LevelCatalogue.GtDirectory, LevelRig.GtFiles.First())))!.AsObject();
        var spawn = json["checkpoints"]![0]!["spawn"]!;
        var at = spawn["at"]!.AsArray().Select(v => v!.GetValue<float>()).ToArray();
        // The second car leaves out yaw, so validation must accept a parked car without one. The
        // list order matters too: the built cars are expected as 3, then 0.
        json["parkedCars"] = new JsonArray(
            new JsonObject { ["at"] = new JsonArray(at[0] + 4f, at[1], at[2]), ["yaw"] = 90, ["car"] = 3 },
            new JsonObject { ["at"] = new JsonArray(at[0] - 4f, at[1], at[2]), ["car"] = 0 });
        json["characterSpawn"] = new JsonObject { ["at"] = new JsonArray(at[0], at[1], at[2] - 6f), ["yaw"] = 180 };
        // A rejected level comes back as null, and the assertion below then prints the validator's
        // problems.
        var (level, problems) = ValidLevel.FromJson("free00-test.json", json.ToJsonString());
        Assert.True(level != null, string.Join("\n", problems));

        using var rig = new LevelRig(level!);

        Assert.Equal(json["autopilotSeconds"]!.GetValue<float>(), rig.Loaded.AutopilotSeconds);
        Assert.Equal(new[] { 3, 0 }, rig.Loaded.ParkedCars.Select(c => c.Car));
        Assert.Equal(new Vector3(at[0] + 4f, at[1], at[2]), rig.Loaded.ParkedCars[0].Pose.Position);
        Assert.Equal(90f, rig.Loaded.ParkedCars[0].Pose.YawDegrees);
        Assert.Equal(180f, rig.Loaded.CharacterSpawn!.Value.YawDegrees);
    }
}

using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Free;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// The "FreeMode" scene with 24 level files on its last level, from the load request to its first
/// frame: reading the folder, building the one chosen level, its parked cars and the character.
/// Target: within 1 s. The ramp levels are the shipped ones when there are 24, else the GT circuits
/// each with two parked cars and the character's start, in turn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FreeSceneBench : SceneOpenBench
{
    public const int Levels = 24;

    private string _folder = null!;

    [GlobalSetup]
    public void MakeLevels()
    {
        if (Directory.Exists(FreeScene.DefaultDirectory) && Directory.GetFiles(FreeScene.DefaultDirectory, "*.json").Length >= Levels)
        {
            _folder = FreeScene.DefaultDirectory;
            return;
        }

        _folder = Directory.CreateTempSubdirectory("skyramp-free-bench-").FullName;
        var circuits = Directory.GetFiles(LevelCatalogue.GtDirectory, "*.json").Order(StringComparer.Ordinal).ToArray();
        for (var i = 0; i < Levels; i++)
        {
            var json = JsonNode.Parse(File.ReadAllText(circuits[i % circuits.Length]))!.AsObject();
            var spawn = json["checkpoints"]![0]!["spawn"]!;
            var at = spawn["at"]!.AsArray().Select(v => v!.GetValue<float>()).ToArray();
            var yaw = spawn["yaw"]?.GetValue<float>() ?? 0f;
            json["parkedCars"] = new JsonArray(
                new JsonObject { ["at"] = new JsonArray(at[0] - 4f, at[1], at[2]), ["yaw"] = yaw, ["car"] = 3 },
                new JsonObject { ["at"] = new JsonArray(at[0] + 4f, at[1], at[2]), ["yaw"] = yaw, ["car"] = 0 });
            json["characterSpawn"] = new JsonObject { ["at"] = new JsonArray(at[0], at[1], at[2]), ["yaw"] = yaw };
            File.WriteAllText(Path.Combine(_folder, $"free{i:00}.json"), json.ToJsonString());
        }
    }

    [GlobalCleanup]
    public void DropLevels()
    {
        if (_folder != FreeScene.DefaultDirectory)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    protected override string Scene => FreeScene.Name;

    protected override void ChooseLevel() => LevelPick.Write(Scene, Levels - 1);

    protected override void Begin(Engine engine) => GameSession.Begin(engine, freeLevelDirectory: _folder);
}

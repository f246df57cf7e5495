using System.Text.Json.Nodes;
using Skyramp.Game.Content.Levels;
using Skyramp.Tests.Levels;

namespace Skyramp.Tests.FreeMode;

/// <summary>
/// A temporary folder of ramp levels made from the first GT circuit: two parked cars side by side on
/// the road at its start (car 0 on the right, free; car 3 on the left, priced) and the character a few
/// steps behind them between the two.
/// </summary>
internal sealed class FreeLevelFolder : IDisposable
{
    /// <summary>The parked cars' numbers, in the level's order.</summary>
    public static readonly int[] Cars = [3, 0];

    public FreeLevelFolder(int levels = 1)
    {
        Path = Directory.CreateTempSubdirectory("skyramp-free-").FullName;
        var json = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(LevelCatalogue.GtDirectory, LevelRig.GtFiles.First())))!.AsObject();
        var at = json["checkpoints"]![0]!["spawn"]!["at"]!.AsArray().Select(v => v!.GetValue<float>()).ToArray();
        json["parkedCars"] = new JsonArray(
            new JsonObject { ["at"] = new JsonArray(at[0] - 4f, at[1], at[2]), ["car"] = Cars[0] },
            new JsonObject { ["at"] = new JsonArray(at[0] + 4f, at[1], at[2]), ["car"] = Cars[1] });
        json["characterSpawn"] = new JsonObject { ["at"] = new JsonArray(at[0], at[1], at[2] - 7f) };
        for (var i = 0; i < levels; i++)
        {
            json["title"] = "Ramp " + i;
            File.WriteAllText(System.IO.Path.Combine(Path, $"free{i:00}.json"), json.ToJsonString());
        }
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

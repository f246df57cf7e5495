using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// The largest GT level and the largest free-mode ramp level from its file to a built root: reading and
/// checking the file, then laying its roads, pieces and volumes and merging them, in a fresh engine
/// with its physics world; and the reading and checking alone.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelBuildBench
{
    private string _largest = null!;
    private Engine _engine = null!;

    [Params("gt", "free")]
    public string Folder { get; set; } = "gt";

    [GlobalSetup]
    public void Setup()
    {
        var directory = Folder == "free" ? LevelCatalogue.FreeDirectory : LevelCatalogue.GtDirectory;
        _largest = Directory.GetFiles(directory, "*.json").MaxBy(file => new FileInfo(file).Length)
            ?? throw new InvalidOperationException($"No level files in {directory}.");
    }

    [IterationSetup(Target = nameof(ReadCheckAndBuild))]
    public void NewEngine()
    {
        GameState.ResetAll();
        _engine = new Engine();
        PhysicsWorld.Of(_engine);
    }

    [IterationCleanup(Target = nameof(ReadCheckAndBuild))]
    public void DropEngine() => (_engine.Physics as IDisposable)?.Dispose();

    [Benchmark]
    [InvocationCount(1)]
    public LoadedLevel ReadCheckAndBuild()
    {
        var level = ValidLevel.Load(_largest).Level ?? throw new InvalidOperationException($"{_largest} does not pass the validator.");
        var built = LevelLoader.Build(_engine, level, "Level");
        _engine.Tick(Skyramp.Platform.Time.Clock.BasePhysicsStep);
        return built;
    }

    [Benchmark]
    public ValidLevel? ReadAndCheck() => ValidLevel.Load(_largest).Level;
}

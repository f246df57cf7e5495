using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// The "GT" scene on its hardest level, from the load request to its first frame (headless: the
/// frame's behaviours, physics and GUI, no GL), in a fresh session each time. Target: within 1 s.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GtSceneBench
{
    private Engine _engine = null!;

    [IterationSetup]
    public void NewSession()
    {
        GameState.ResetAll();
        Keys.CurrentLevelGT.Set(LevelCatalogue.Load(LevelCatalogue.GtDirectory).Slots.Count - 1);
        _engine = new Engine();
        GameSession.Begin(_engine);
    }

    [IterationCleanup]
    public void DropSession() => (_engine.Physics as IDisposable)?.Dispose();

    [Benchmark]
    [InvocationCount(1)]
    public void LoadToFirstFrame()
    {
        _engine.Scenes.Load(GtScene.Name);
        _engine.Tick(LevelCheck.FrameSeconds);
    }
}

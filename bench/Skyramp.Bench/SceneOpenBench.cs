using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>A level scene from the load request to its first frame (headless: the frame's behaviours, physics and GUI, no GL), in a fresh session each time.</summary>
public abstract class SceneOpenBench
{
    private Engine _engine = null!;

    protected abstract string Scene { get; }

    [IterationSetup]
    public void NewSession()
    {
        GameState.ResetAll();
        ChooseLevel();
        _engine = new Engine();
        Begin(_engine);
    }

    [IterationCleanup]
    public void DropSession() => (_engine.Physics as IDisposable)?.Dispose();

    [Benchmark]
    [InvocationCount(1)]
    public void LoadToFirstFrame()
    {
        _engine.Scenes.Load(Scene);
        _engine.Tick(LevelCheck.FrameSeconds);
    }

    /// <summary>Writes the level to open, as the level list would.</summary>
    protected abstract void ChooseLevel();

    protected virtual void Begin(Engine engine) => GameSession.Begin(engine);
}

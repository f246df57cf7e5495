using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Core;

namespace Skyramp.Tests.StoryMode;

/// <summary>
/// A fresh session whose "GT" scene holds the HUD, <see cref="LevelCount"/> empty level roots and
/// the level manager with its look, after whatever <c>scene</c> adds, from a store the test writes
/// first. Frames are 0.02 s.
/// </summary>
internal sealed class StoryRig : IDisposable
{
    public const float FrameTime = 0.02f;

    public StoryRig(Action<PrefsStore>? saved = null, int levelCount = 4, Action<Engine>? scene = null)
    {
        LevelCount = levelCount;
        _scene = scene;
        Engine = new GameSessionFixture(saved).Engine;
        Engine.Scenes.Register(Constant.GTMODE, Build);
        Engine.Scenes.Load(Constant.GTMODE);
        Frames();
    }

    public Engine Engine { get; }

    public int LevelCount { get; }

    /// <summary>How many times the "GT" scene was built.</summary>
    public int Builds { get; private set; }

    public StoryModeManager Manager { get; private set; } = null!;

    public Hud Hud { get; private set; } = null!;

    public List<SceneObject> Levels { get; } = new();

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
        }
    }

    /// <summary>Frames until the scene has run <paramref name="seconds"/> since its start.</summary>
    public void UntilSceneTime(float seconds) => Frames((int)MathF.Round(seconds / FrameTime) - SceneFrames);

    public void Dispose() => GameState.ResetAll();

    private int SceneFrames => (int)Math.Round((Engine.Clock.Time - _loadedAt) / FrameTime);

    private readonly Action<Engine>? _scene;
    private double _loadedAt;

    private void Build(Engine engine)
    {
        Builds++;
        _loadedAt = engine.Clock.Time;
        _scene?.Invoke(engine);
        Hud = HudBuilder.Build(engine);
        Levels.Clear();
        for (var i = 0; i < LevelCount; i++)
        {
            Levels.Add(new SceneObject("Level " + i, engine));
        }

        Manager = StoryModeManagerLook.Build(engine, Levels, Hud.Tutorial.SceneObject);
    }
}

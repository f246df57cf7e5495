using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Levels;

/// <summary>A headless engine with a physics world and one level built in it from its file.</summary>
internal sealed class LevelRig : IDisposable
{
    public LevelRig(ValidLevel level)
    {
        GameState.ResetAll();
        Engine = new Engine();
        World = PhysicsWorld.Of(Engine);
        Loaded = LevelLoader.Build(Engine, level, "Level");
        Engine.Tick(Skyramp.Platform.Time.Clock.BasePhysicsStep);
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public LoadedLevel Loaded { get; }

    /// <summary>The committed GT level files, by file name.</summary>
    public static IEnumerable<string> GtFiles =>
        Directory.GetFiles(LevelCatalogue.GtDirectory, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal)!;

    public static ValidLevel LoadGt(string file)
    {
        var (level, problems) = ValidLevel.Load(Path.Combine(LevelCatalogue.GtDirectory, file));
        Assert.True(level != null, string.Join("\n", problems));
        return level!;
    }

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }
}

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

    /// <summary>The committed free-mode ramp level files, by file name.</summary>
    public static IEnumerable<string> FreeFiles =>
        Directory.GetFiles(LevelCatalogue.FreeDirectory, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal)!;

    /// <summary>Every committed level file as "gt/…" or "free/…", the GT circuits first.</summary>
    public static IEnumerable<string> AllFiles => GtFiles.Select(f => "gt/" + f).Concat(FreeFiles.Select(f => "free/" + f));

    /// <summary>A level from its name in <see cref="AllFiles"/>.</summary>
    public static ValidLevel LoadAny(string file) => Load(PathOf(file));

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "levels", file);

    /// <summary>The level's slot: its file's place in name order within its folder.</summary>
    public static int SlotOf(string file) =>
        (file.StartsWith("gt/", StringComparison.Ordinal) ? GtFiles : FreeFiles).ToList().IndexOf(Path.GetFileName(file));

    private static ValidLevel Load(string path)
    {
        var (level, problems) = ValidLevel.Load(path);
        Assert.True(level != null, string.Join("\n", problems));
        return level!;
    }

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }
}

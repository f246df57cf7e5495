using Skyramp.Desktop.Cli;
using Skyramp.Game.Content;
using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Desktop.Host;

/// <summary>The scene a run starts in: the asked one if a player (or, with --developer, a developer) may start it.</summary>
internal static class StartScene
{
    /// <summary>The scene to load, or null with the reason to tell the user.</summary>
    public static (string? Name, string? Error) Choose(Scenes scenes, LaunchOptions options)
    {
        var name = options.Scene ?? GameContent.DefaultScene;
        if (scenes.IsRegistered(name) && GameContent.IsDeveloperScene(name) && !options.Developer)
        {
            return (null, $"'{name}' is a developer scene: add --developer to start it");
        }

        return scenes.IsRegistered(name)
            ? (name, null)
            : (null, $"there is no scene named '{name}'. Known scenes: {string.Join(", ", Known(scenes, options.Developer))}");
    }

    /// <summary>Loads the scene and says so when it has no car for --car to choose.</summary>
    public static void Load(Engine engine, string name, LaunchOptions options)
    {
        engine.Scenes.Load(name);
        if (options.Car is { } car && engine.Find(StartUp.CarObjectName) == null)
        {
            Log.Warning($"The {name} scene has no car to drive: --car {car} is ignored");
        }
    }

    private static IEnumerable<string> Known(Scenes scenes, bool developer) =>
        scenes.Names.Where(n => developer || !GameContent.IsDeveloperScene(n)).Order(StringComparer.Ordinal);
}

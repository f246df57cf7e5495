using Skyramp.Platform.Services.Settings;

namespace Skyramp.Game.Services;

/// <summary>The services settings the game runs with: the defaults shipped beside the binaries, the player's file, the environment.</summary>
public static class GameServiceSettings
{
    /// <summary>The shipped defaults, copied next to the binaries.</summary>
    public static string DefaultsPath => Path.Combine(AppContext.BaseDirectory, "services", "services.json");

    /// <summary>The player's settings file in the config directory.</summary>
    public static string PlayerPath => Path.Combine(ConfigDirectory.Resolve(), ServiceSettingsFile.FileName);

    public static ServiceSettings Load() => ServiceSettingsFile.Load(DefaultsPath, PlayerPath);
}

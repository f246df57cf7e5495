using Skyramp.Platform.Storage;

namespace Skyramp.Platform.Services.Settings;

/// <summary>Where the player's own settings live: the XDG config folder, else ~/.config, under "skyramp".</summary>
public static class ConfigDirectory
{
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    public static string Resolve(Func<string, string?> environment) => XdgFolder.Resolve(environment, "XDG_CONFIG_HOME", ".config");
}

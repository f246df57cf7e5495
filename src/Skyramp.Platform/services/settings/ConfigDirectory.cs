namespace Skyramp.Platform.Services.Settings;

/// <summary>Where the player's own settings live: the XDG config folder, else ~/.config, under "skyramp".</summary>
public static class ConfigDirectory
{
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    public static string Resolve(Func<string, string?> environment)
    {
        // XDG asks to ignore a relative XDG_CONFIG_HOME.
        if (environment("XDG_CONFIG_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "skyramp");
        }

        var home = environment("HOME") is { Length: > 0 } fromHome
            ? fromHome
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".config", "skyramp");
    }
}

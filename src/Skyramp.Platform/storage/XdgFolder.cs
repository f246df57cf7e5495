namespace Skyramp.Platform.Storage;

/// <summary>The game's folder under an XDG base directory: the variable's folder when absolute, else its usual place under the home folder.</summary>
public static class XdgFolder
{
    /// <param name="variable">XDG_DATA_HOME, XDG_CONFIG_HOME, ...</param>
    /// <param name="underHome">Where the base directory is by default, relative to the home folder (".local/share", ".config").</param>
    public static string Resolve(Func<string, string?> environment, string variable, string underHome)
    {
        // XDG asks to ignore a relative base directory.
        if (environment(variable) is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "skyramp");
        }

        var home = environment("HOME") is { Length: > 0 } fromHome
            ? fromHome
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, underHome, "skyramp");
    }
}

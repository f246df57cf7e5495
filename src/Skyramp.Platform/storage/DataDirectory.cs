using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Storage;

/// <summary>Where saved state lives: "--data-dir PATH", then SKYRAMP_DATA_DIR, then the XDG data folder.</summary>
public static class DataDirectory
{
    public const string Option = "--data-dir";
    public const string EnvironmentVariable = "SKYRAMP_DATA_DIR";

    public static string Resolve(string[] args) => Resolve(args, Environment.GetEnvironmentVariable);

    /// <summary>Picks the folder and creates it; when creation fails the path is still returned and the store runs in memory.</summary>
    public static string Resolve(string[] args, Func<string, string?> environment)
    {
        var directory = Path.GetFullPath(Choose(args, environment));
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data directory {directory} cannot be created: {e.Message}");
        }

        return directory;
    }

    private static string Choose(string[] args, Func<string, string?> environment)
    {
        if (FromCommandLine(args) is { } fromArgs)
        {
            return fromArgs;
        }

        if (environment(EnvironmentVariable) is { Length: > 0 } fromVariable)
        {
            return fromVariable;
        }

        return XdgFolder.Resolve(environment, "XDG_DATA_HOME", Path.Combine(".local", "share"));
    }

    /// <summary>The last "--data-dir PATH" or "--data-dir=PATH" wins, like most command lines.</summary>
    private static string? FromCommandLine(string[] args)
    {
        string? chosen = null;
        for (var i = 0; i < args.Length; i++)
        {
            string? value;
            if (args[i] == Option)
            {
                value = i + 1 < args.Length ? args[++i] : null;
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                value = args[i][(Option.Length + 1)..];
            }
            else
            {
                continue;
            }

            if (string.IsNullOrEmpty(value))
            {
                Log.Warning($"{Option} needs a folder after it; ignored");
            }
            else
            {
                chosen = value;
            }
        }

        return chosen;
    }
}

/*
 * Builds a ServiceSettings by passing one immutable record through three layers, each returning
 * either the record it was given or a changed copy. ReadFile handles both files and hands each
 * property to ReadValue, which finds its row in ServiceSettingFields; ReadEnvironment goes the
 * other way and asks for the variable of each row. Checking and storing are left to
 * ServiceSetting.Read and Apply. Problems with a file's content or a value are logged and do not
 * stop the load.
 */
using System.Text.Json;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Settings;

/// <summary>
/// Reads the services settings: the shipped defaults, then the player's file over them, then the
/// environment over both. A file that is missing or does not parse is skipped whole with one line;
/// a value that is not what its setting takes is skipped with one line and the one before stays.
/// </summary>
public static class ServiceSettingsFile
{
    /// <summary>The player's file name in the config directory.</summary>
    public const string FileName = "services.json";

    /// <summary>
    /// Compared with the file's length before reading, so a larger file is not loaded into memory.
    /// </summary>
    private const int MaxFileBytes = 64 * 1024;

    public static ServiceSettings Load(string defaultsPath, string playerPath) =>
        Load(defaultsPath, playerPath, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Takes the variable lookup as a function, so a caller can supply values without touching the
    /// process environment.
    /// </summary>
    public static ServiceSettings Load(string defaultsPath, string playerPath, Func<string, string?> environment)
    {
        var settings = new ServiceSettings();
        // The order sets the precedence: a later layer overwrites an earlier one, and only for the
        // settings it names with an accepted value.
        settings = ReadFile(settings, defaultsPath, "The shipped services defaults");
        settings = ReadFile(settings, playerPath, "The services settings");
        return ReadEnvironment(settings, environment);
    }

    private static ServiceSettings ReadFile(ServiceSettings settings, string path, string what)
    {
        JsonDocument document;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                Log.Info($"{what} at {path} do not exist; the defaults stay.");
                return settings;
            }

            if (file.Length > MaxFileBytes)
            {
                Log.Warning($"{what} at {path} are larger than {MaxFileBytes} bytes; ignored, the defaults stay.");
                return settings;
            }

            // Comments and trailing commas are accepted, which strict JSON would refuse.
            document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // "Defaults" here means whatever settings were passed in: for the player's file, those
            // already include the shipped values.
            Log.Warning($"{what} at {path} cannot be read ({e.Message}); ignored, the defaults stay.");
            return settings;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{what} at {path} are not a JSON object; ignored, the defaults stay.");
                return settings;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A name that occurs twice is applied twice, so the last accepted value wins.
                settings = ReadValue(settings, property, path);
            }
        }

        return settings;
    }

    private static ServiceSettings ReadValue(ServiceSettings settings, JsonProperty property, string path)
    {
        var setting = Find(property.Name);
        if (setting == null)
        {
            Log.Warning($"Unknown services setting \"{property.Name}\" in {path}; ignored.");
            return settings;
        }

        var (value, problem) = setting.Read(property.Value);
        // The test is on the problem, not the value, because a null address is a valid result that
        // must still be applied.
        if (problem != null)
        {
            Log.Warning($"Services setting \"{setting.Name}\" in {path}: {problem}; ignored.");
            return settings;
        }

        return setting.Apply(settings, value);
    }

    private static ServiceSettings ReadEnvironment(ServiceSettings settings, Func<string, string?> environment)
    {
        foreach (var setting in ServiceSettingFields.All)
        {
            // Only an unset variable is skipped. An empty text goes on to Read, where it clears an
            // address but is refused for a number or a switch.
            if (environment(setting.Variable) is not { } text)
            {
                continue;
            }

            var (value, problem) = setting.Read(text);
            if (problem != null)
            {
                Log.Warning($"{setting.Variable}: {problem}; ignored.");
                continue;
            }

            settings = setting.Apply(settings, value);
        }

        return settings;
    }

    /// <summary>
    /// Names are compared exactly, including case: "SDK_KEY" in a file does not find "sdk_key" and
    /// is logged as unknown.
    /// </summary>
    private static ServiceSetting? Find(string name)
    {
        foreach (var setting in ServiceSettingFields.All)
        {
            if (setting.Name == name)
            {
                return setting;
            }
        }

        return null;
    }
}

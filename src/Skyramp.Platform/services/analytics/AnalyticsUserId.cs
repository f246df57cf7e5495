using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>
/// The user identifier: a random GUID made on the first run and kept in a file beside the events,
/// so nothing of the machine's own leaves it.
/// </summary>
public static class AnalyticsUserId
{
    public static string LoadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
            {
                return kept.ToString();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics user id in {path} cannot be read ({e.Message}); a new one is made.");
        }

        var made = Guid.NewGuid().ToString();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, made + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics user id cannot be kept in {path} ({e.Message}); it lasts this run only.");
        }

        return made;
    }
}

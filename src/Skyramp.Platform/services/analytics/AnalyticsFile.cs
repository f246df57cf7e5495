/*
 * Chooses and wires the analytics session for an app run. When enabled, Open hands the sinks to a
 * QueuedAnalytics, whose writer thread then drives them; Upload adds the second sink only for a
 * usable address. Disposing the returned session flushes the queue and closes the sinks.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Settings;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>Opens the analytics of an app run: JSON lines in the data directory, and batches to the configured address if any.</summary>
public static class AnalyticsFile
{
    public const string Folder = "analytics";
    public const string EventsFile = "events.jsonl";
    public const string UserIdFile = "user-id";
    public const long MaxFileBytes = 4 * 1024 * 1024;
    /// <summary>
    /// With the live file this bounds the disk use to about 4 × 4 MiB = 16 MiB at the default size.
    /// </summary>
    public const int KeptOlderFiles = 3;
    /// <summary>
    /// Also roughly how much reporting a killed process can lose, since records wait in memory
    /// between flushes.
    /// </summary>
    public static readonly TimeSpan FlushInterval = TimeSpan.FromMilliseconds(250);

    public static string EventsPath(string dataDirectory) => Path.Combine(dataDirectory, Folder, EventsFile);

    public static string UserIdPath(string dataDirectory) => Path.Combine(dataDirectory, Folder, UserIdFile);

    /// <summary>Analytics switched off gives a service that drops everything and writes nothing at all.</summary>
    public static IAnalyticsSession Open(string dataDirectory, ServiceSettings settings, long maxFileBytes = MaxFileBytes)
    {
        if (!settings.AnalyticsEnabled)
        {
            Log.Info("Analytics is off: nothing is recorded.");
            return new AnalyticsOff();
        }

        var sinks = new List<IAnalyticsLineSink> { new JsonLinesFile(EventsPath(dataDirectory), maxFileBytes, KeptOlderFiles) };
        if (Upload(settings.AnalyticsAddress) is { } upload)
        {
            sinks.Add(upload);
        }

        return new QueuedAnalytics(AnalyticsUserId.LoadOrCreate(UserIdPath(dataDirectory)), sinks, FlushInterval);
    }

    private static AnalyticsUpload? Upload(string? address)
    {
        // Blank means no upload was asked for, so no warning is logged.
        if (string.IsNullOrWhiteSpace(address))
        {
            return null;
        }

        // An absolute address alone is not enough: "localhost:8080" parses with the scheme
        // "localhost" and is refused here.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return new AnalyticsUpload(uri);
        }

        Log.Warning($"The analytics address '{address}' is not an http(s) address; events go to the file only.");
        return null;
    }
}

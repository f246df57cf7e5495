using System.Diagnostics;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Platform.Storage;

namespace Skyramp.StoreChild;

/// <summary>
/// Opens the store in the folder given as the only argument, then for ever: sets every key to the
/// next generation, flushes, and prints that generation once it is on disk. Given "analytics" and a
/// folder, it logs analytics events there as fast as it can instead. Either way it stops by itself
/// after a while so a test that dies cannot leave it running.
/// </summary>
public static class Program
{
    public const string GenerationKey = "generation";
    public const string LabelKey = "label";
    public const string RatioKey = "ratio";
    public const int CounterKeys = 200;
    public const string AnalyticsMode = "analytics";
    public const string AnalyticsEvent = "child_tick";

    /// <summary>Large, so the line a kill cut short is still in the file when the next run opens it.</summary>
    public const long AnalyticsFileBytes = 32 * 1024 * 1024;

    private const int MaxPending = 2_000;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static string CounterKey(int index) => $"counter{index}";

    public static string Label(int generation) => $"generation {generation}";

    public static int Main(string[] args)
    {
        if (args is [AnalyticsMode, var folder])
        {
            return LogAnalytics(folder);
        }

        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Skyramp.StoreChild [analytics] <data directory>");
            return 2;
        }

        var store = PrefsStore.Open(args[0]);
        var generation = store.GetInt(GenerationKey);
        var lifetime = Stopwatch.StartNew();
        while (lifetime.Elapsed < Lifetime)
        {
            generation++;
            store.SetInt(GenerationKey, generation);
            store.SetString(LabelKey, Label(generation));
            store.SetFloat(RatioKey, generation / 3f);
            for (var i = 0; i < CounterKeys; i++)
            {
                store.SetInt(CounterKey(i), generation);
            }

            store.Flush();
            Console.WriteLine(generation);
        }

        return 0;
    }

    /// <summary>
    /// Events with a counter and a long text, as fast as the writer takes them. It flushes at once and
    /// each write carries megabytes, so a kill often lands inside one.
    /// </summary>
    private static int LogAnalytics(string folder)
    {
        var file = new JsonLinesFile(AnalyticsFile.EventsPath(folder), AnalyticsFileBytes, AnalyticsFile.KeptOlderFiles);
        using var analytics = new QueuedAnalytics("child", [file], TimeSpan.FromMilliseconds(1));
        var padding = new string('x', 4000);
        var lifetime = Stopwatch.StartNew();
        for (var index = 0; lifetime.Elapsed < Lifetime; index++)
        {
            analytics.LogEvent(AnalyticsEvent, [AnalyticsParameter.Of("index", index), AnalyticsParameter.Of("padding", padding)]);
            while (analytics.Pending > MaxPending)
            {
                Thread.Sleep(1);
            }
        }

        return 0;
    }
}

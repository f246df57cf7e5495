/*
 * Two benchmarks run the same burst through LogFrame and differ only in the session their
 * iteration setup opens. StallWriter builds a session over a StalledSink and returns once the
 * writer is blocked inside it, while OpenFile opens a session on a temporary folder shared by the
 * whole run. Close ends either kind, so every iteration starts with a new session.
 */
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Platform.Services.Settings;

namespace Skyramp.Bench;

/// <summary>
/// What ten thousand events in one frame cost the game thread: only the queueing, whether the
/// writer keeps up with a real file or is stalled in its sink for the whole burst.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class AnalyticsLogBench
{
    private const int Events = 10_000;

    /// <summary>
    /// Built once and reused, so creating the parameters does not count towards the measured time
    /// or memory.
    /// </summary>
    private static readonly AnalyticsParameter[] AdStatus =
    [
        AnalyticsParameter.Of("action_name", "_force_ads"),
        AnalyticsParameter.Of("status_Ad_position", "Replay"),
        AnalyticsParameter.Of("status_result", "_fail"),
        AnalyticsParameter.Of("status_internet", "_yes"),
    ];

    private string _directory = null!;
    private StalledSink? _stalled;
    private IAnalyticsSession _analytics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _directory = Path.Combine(Path.GetTempPath(), "skyramp-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_directory);
    }

    [IterationSetup(Target = nameof(IntoAStalledWriter))]
    public void StallWriter()
    {
        _stalled = new StalledSink();
        _analytics = new QueuedAnalytics("bench", [_stalled], AnalyticsFile.FlushInterval);
        _analytics.LogEvent("stall");
        // Without this wait the burst could start before the writer is stuck, and part of it would
        // be measured against a running writer.
        _stalled.Entered.Wait();
    }

    [IterationSetup(Target = nameof(IntoTheFile))]
    public void OpenFile()
    {
        // Close must not touch the sink of an earlier iteration.
        _stalled = null;
        _analytics = AnalyticsFile.Open(_directory, new ServiceSettings());
    }

    [Benchmark]
    public void IntoAStalledWriter() => LogFrame();

    [Benchmark]
    public void IntoTheFile() => LogFrame();

    [IterationCleanup]
    public void Close()
    {
        // Released before Dispose, so the blocked Append can return while the session closes.
        _stalled?.Release.Set();
        _analytics.Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    private void LogFrame()
    {
        for (var i = 0; i < Events; i++)
        {
            _analytics.LogEvent("ad_status", AdStatus);
        }
    }

    /// <summary>Its IO blocks until released, as a hung disk or server would.</summary>
    private sealed class StalledSink : IAnalyticsLineSink
    {
        public ManualResetEventSlim Entered { get; } = new();

        /// <summary>
        /// A manual reset event stays set, so one Set lets the blocked line and all later ones
        /// through.
        /// </summary>
        public ManualResetEventSlim Release { get; } = new();

        public void Append(ReadOnlySpan<byte> line)
        {
            Entered.Set();
            Release.Wait();
        }

        public void Flush()
        {
        }

        public void Dispose()
        {
        }
    }
}

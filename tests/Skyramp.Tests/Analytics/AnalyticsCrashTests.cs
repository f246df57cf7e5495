using System.Diagnostics;
using System.Text.Json;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Tests.Storage;
using Child = Skyramp.StoreChild.Program;

namespace Skyramp.Tests.Analytics;

/// <summary>
/// Kills a real process that logs events as fast as it can, several times over the same folder:
/// every file holds whole JSON lines but at worst its last, and the next run cuts that one off.
/// </summary>
[Collection(SharedState.Name)]
public sealed class AnalyticsCrashTests : IDisposable
{
    private const int Kills = 10;
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(10);

    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void AfterAKillMidWriteEveryLineButAtWorstTheLastIsWholeJson()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var events = AnalyticsFile.EventsPath(_bed.Root);
        for (var kill = 0; kill < Kills; kill++)
        {
            RunAndKill(events, delayMs: random.Next(5, 40));

            var olderFiles = Enumerable.Range(1, AnalyticsFile.KeptOlderFiles).Select(n => JsonLinesFile.OlderFile(events, n)).Where(File.Exists).ToList();
            foreach (var older in olderFiles)
            {
                Assert.True(BrokenLines(older, allowLast: false) == 0, $"seed {seed}, kill {kill}: {older} holds a broken line");
            }

            Assert.True(BrokenLines(events, allowLast: true) == 0, $"seed {seed}, kill {kill}: a line before the last is broken");
            var written = olderFiles.Append(events).SelectMany(AnalyticsLines.Read);
            Assert.Contains(written, l => l.GetProperty("name").GetString() == Child.AnalyticsEvent);
        }
    }

    /// <summary>Lines that are not whole JSON, the last one left out when <paramref name="allowLast"/>.</summary>
    private static int BrokenLines(string path, bool allowLast)
    {
        var lines = File.ReadAllText(path).Split('\n');
        // Text after the last line end is the line a kill cut short; a whole file ends in a line end.
        var checkedLines = lines[..^1].ToList();
        var broken = checkedLines.Count(l => !IsJson(l));
        return allowLast || lines[^1].Length == 0 ? broken : broken + 1;
    }

    private static bool IsJson(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Starts the child, waits for its first lines on disk, and kills it some milliseconds later.</summary>
    private void RunAndKill(string events, int delayMs)
    {
        var before = File.Exists(events) ? new FileInfo(events).Length : 0;
        using var child = StoreChildProcess.Start(Child.AnalyticsMode, _bed.Root);
        var waited = Stopwatch.StartNew();
        while (!child.HasExited && waited.Elapsed < StartWait && (!File.Exists(events) || new FileInfo(events).Length == before))
        {
            Thread.Sleep(1);
        }

        Thread.Sleep(delayMs);
        var running = !child.HasExited;
        child.Kill();
        child.WaitForExit();
        Assert.True(running, $"the child ended by itself (exit code {child.ExitCode}): {child.StandardError.ReadToEnd()}");
    }
}

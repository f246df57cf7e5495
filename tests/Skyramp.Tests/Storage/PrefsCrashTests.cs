/*
 * Starts the store child on one folder again and again, kills it during its flushes and reopens
 * the store after each kill. RunAndKill returns the generations the child printed; the test
 * compares the last of them with the stored one and carries that over as the point where the next
 * child must go on.
 */
using System.Diagnostics;
using System.Text;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;
using Child = Skyramp.StoreChild.Program;

namespace Skyramp.Tests.Storage;

/// <summary>
/// Kills a real process at random moments while it flushes in a loop; every reopen must find one
/// complete generation, never a damaged file, a mix of two generations or progress rolled back.
/// </summary>
[Collection(SharedState.Name)]
public sealed class PrefsCrashTests : IDisposable
{
    private const int Kills = 15;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(15);

    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void KillingTheProcessMidFlushNeverDamagesOrMixesTheSavedState()
    {
        // Put into the failure messages so that the sequence of delays can be repeated; the exact
        // moment of each kill still depends on the machine.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var elapsed = Stopwatch.StartNew();
        var confirmed = 0;
        for (var kill = 0; kill < Kills && elapsed.Elapsed < Budget; kill++)
        {
            var printed = RunAndKill(delayMs: random.Next(2, 40));
            var lastPrinted = printed.Max();
            Assert.True(printed[0] == confirmed + 1, $"seed {seed}, kill {kill}: the child went on from {printed[0] - 1}, not {confirmed}");

            var store = PrefsStore.Open(_bed.Root);
            var generation = store.GetInt(Child.GenerationKey);
            var context = $"seed {seed}, kill {kill}: last printed {lastPrinted}, stored {generation}";
            // The kill may fall after a flush but before its line is printed: with 7 printed last,
            // the store may hold 7 or 8. Less would be lost progress.
            Assert.True(generation == lastPrinted || generation == lastPrinted + 1, context);
            Assert.Equal(Child.Label(generation), store.GetString(Child.LabelKey));
            Assert.Equal(generation / 3f, store.GetFloat(Child.RatioKey));
            for (var i = 0; i < Child.CounterKeys; i++)
            {
                // The counters, label and ratio all derive from the generation, so one that
                // disagrees reveals a mix of two flushes.
                Assert.True(store.GetInt(Child.CounterKey(i)) == generation, $"{context}, {Child.CounterKey(i)} differs");
            }

            Assert.Equal(0, _bed.Logged.Count(LogLevel.Warning));
            confirmed = generation;
        }

        Assert.Empty(_bed.FilesNamedLike(PrefsStore.FileName + ".damaged-"));
    }

    /// <summary>Starts the child, kills it some milliseconds after its first flush, and returns every generation it printed.</summary>
    private List<int> RunAndKill(int delayMs)
    {
        using var child = StoreChildProcess.Start(_bed.Root);
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, e) =>
        {
            // The handler runs on another thread while this one may read the text.
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        // Reading errors in the background keeps the child from blocking on a full pipe.
        child.BeginErrorReadLine();

        var first = child.StandardOutput.ReadLine();
        if (first is null)
        {
            // Waits for the exit code and for the rest of the error output.
            child.WaitForExit();
            lock (errors)
            {
                Assert.Fail($"the child printed nothing (exit code {child.ExitCode}): {errors}");
            }
        }

        Thread.Sleep(delayMs);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();

        var printed = new List<int> { int.Parse(first!) };
        // Lines written before the kill stay in the pipe, so they are read to the end here;
        // otherwise the last printed generation would be too low.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            printed.Add(int.Parse(line));
        }

        return printed;
    }
}

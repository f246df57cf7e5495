/*
 * Runs the level check both inside the test process, through LevelCheck.RunLevel, and in child
 * processes started by SkyrampProcess with command-line options. In-process runs are judged by the
 * row they return, child runs by their printed rows, error text and exit code. The in-process runs
 * touch shared game state, which Dispose resets after each test.
 */
using System.Text.RegularExpressions;
using Skyramp.Desktop.Devtools;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Core;
using Skyramp.Tests.Desktop;

namespace Skyramp.Tests.Levels;

/// <summary>
/// The level check: every level file valid, and finished by the autopilot headless from the start
/// within the allowed time and from every checkpoint's respawn.
/// </summary>
[Collection(SharedState.Name)]
public sealed partial class LevelCheckTests : IDisposable
{
    /// <summary>Each level in a process of its own, the cores all busy: a Debug build takes a few minutes.</summary>
    private static readonly TimeSpan WholeCheck = TimeSpan.FromMinutes(15);

    [Fact]
    public void TheFirstCircuitPassesInThisProcess()
    {
        var row = LevelCheck.RunLevel(LevelCheckModes.Gt, 0);

        Assert.NotNull(row);
        Assert.True(row.Passed, $"{row.Title}: {row.Failure} ({row.Seconds:0.0} s from the start, {row.Respawns} respawns)");
        Assert.InRange(row.Seconds!.Value, LevelCheck.MinSeconds, LevelCheck.MaxSeconds);
    }

    [Fact]
    public void ALevelCheckedAfterAnotherOnTheSameReadLevelsGivesTheRowOfAFreshProcess()
    {
        // The child process has run nothing before this level, so its row is the yardstick for the
        // in-process run below.
        var fresh = LevelCheckRowLine.Find(SkyrampProcess.Run(LevelCheckCommand.OneLevelOption, $"{LevelCheckModes.GtName}:0").Output);
        var levels = LevelCheckModes.Read();
        // Drives a free level first on the same read levels, so anything it left changed in them
        // or in static state would show up as a different row.
        LevelCheckModes.Free.Drive(levels, 0, levels.Free.Level(0)!.Level.Checkpoints!.Count);

        var afterAnother = LevelCheck.RunLevel(LevelCheckModes.Gt, 0, levels);

        Assert.NotNull(fresh);
        Assert.Equal(fresh, afterAnother);
    }

    [Fact]
    public void EveryLevelOfEveryModePassesCheckedInParallelProcessesAndIsPrintedInLevelOrder()
    {
        var run = SkyrampProcess.RunFor(WholeCheck, "--check-levels");

        var rows = RowPattern().Matches(run.Output).Select(m => (Mode: m.Groups["mode"].Value, Level: int.Parse(m.Groups["level"].Value), Result: m.Groups["result"].Value)).ToList();
        // The level number is the file's position in its folder, counted from 0. Comparing whole
        // ordered lists catches a missing, repeated or misplaced row as well as a wrong one.
        var expected = LevelCheckModes.All.SelectMany(mode => FilesIn(mode.Directory).Select((_, i) => (mode.Name, i))).ToList();
        Assert.Equal(expected, rows.Select(r => (r.Mode, r.Level)));
        Assert.All(rows, r => Assert.True(r.Result.StartsWith("ok", StringComparison.Ordinal), $"{r.Mode} level {r.Level}: {r.Result}"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
    }

    [Fact]
    public void ALevelThatIsNotThereFailsItsCheckWithALogLine()
    {
        // Levels count from 0, so the number of files is the first index with no level: with 10
        // files, 0 to 9 exist and 10 is asked for.
        var run = SkyrampProcess.Run("--check-level", $"{LevelCheckModes.GtName}:{FilesIn(LevelCheckModes.Gt.Directory).Count()}");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("There is no level", run.Errors);
        Assert.DoesNotContain("level-check-row", run.Output);
    }

    public void Dispose() => GameState.ResetAll();

    /// <summary>
    /// A missing folder counts as having no levels, so that mode expects no rows.
    /// </summary>
    private static IEnumerable<string> FilesIn(string directory) =>
        Directory.Exists(directory) ? Directory.GetFiles(directory, "*.json") : [];

    /// <summary>
    /// A line such as "gt 0 61.5 s 2 ok" gives mode gt, level 0 and result ok; the time's unit is
    /// optional, and lines of another shape are skipped.
    /// </summary>
    [GeneratedRegex(@"^(?<mode>\w+)\s+(?<level>\d+)\s+\S+(?: s)?\s+\d+\s+(?<result>.+)$", RegexOptions.Multiline)]
    private static partial Regex RowPattern();
}

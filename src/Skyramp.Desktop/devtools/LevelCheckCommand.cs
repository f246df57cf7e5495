using System.Globalization;
using Skyramp.Desktop.Cli;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Desktop.Devtools;

/// <summary>
/// --check-levels: every level file of every mode's folder checked and driven by the autopilot, one
/// table row per level. With more than one job each level runs in a child process of its own
/// (--check-level MODE:N), that many at once, so the physics of one level never shares a process
/// with another's; with one job they run one after another in this process, which pays the start-up
/// and the compiling once, each level still in a fresh session of its own.
/// </summary>
internal static class LevelCheckCommand
{
    public const string OneLevelOption = "--check-level";

    public static int Run(int jobs, TextWriter output)
    {
        var read = LevelCheckModes.Read();
        var levels = LevelCheckModes.All.SelectMany(mode => Levels(mode, read)).ToList();
        var rows = jobs == 1 ? levels.Select(level => CheckHere(level, read)) : CheckInProcesses(levels, jobs);

        output.WriteLine("mode  level  time      respawns  result");
        var failed = 0;
        foreach (var (level, row) in levels.Zip(rows))
        {
            failed += row.Passed ? 0 : 1;
            output.WriteLine(Format(level.Mode.Name, row));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{levels.Count - failed} of {levels.Count} levels passed"));
        return failed == 0 && levels.Count > 0 ? ExitCodes.Ok : ExitCodes.Failure;
    }

    /// <summary>The check of one level, in this process, printed as the row line the parent reads.</summary>
    public static int RunOne(CheckedLevel level, TextWriter output)
    {
        var mode = LevelCheckModes.Find(level.Mode);
        var row = mode == null ? null : LevelCheck.RunLevel(mode, level.Level);
        if (row == null)
        {
            Log.Error($"There is no level {level.Level} among the '{level.Mode}' levels to check.");
            return ExitCodes.Failure;
        }

        output.WriteLine(LevelCheckRowLine.Format(row));
        return row.Passed ? ExitCodes.Ok : ExitCodes.Failure;
    }

    /// <summary>One level checked in this process; a check that throws fails its level's row, as a child that crashes would, and the next level is still checked.</summary>
    private static LevelCheckRow CheckHere(CheckedSlot level, SessionLevels read)
    {
        try
        {
            return LevelCheck.Check(level.Mode, read, level.Slot);
        }
        catch (Exception e)
        {
            Log.Error($"The check of '{level.Mode.Name}' level {level.Slot.Index} stopped: {e}");
            return LevelCheckProcess.Failed(level.Slot.Index, level.Slot.Title, $"its check stopped: {e.Message}");
        }
    }

    /// <summary>The rows in level order, each as soon as its process and those of the levels before it have ended.</summary>
    private static IEnumerable<LevelCheckRow> CheckInProcesses(List<CheckedSlot> levels, int jobs)
    {
        var rows = levels.Select(_ => new TaskCompletionSource<LevelCheckRow>()).ToList();

        // The levels with the most runs start first, so the last to finish is not a long one started late.
        var longestFirst = Enumerable.Range(0, levels.Count).OrderByDescending(i => levels[i].Runs);
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = jobs };
        var checking = Parallel.ForEachAsync(longestFirst, parallel, async (i, _) =>
            rows[i].SetResult(await LevelCheckProcess.RunAsync(levels[i].Mode.Name, levels[i].Slot.Index, levels[i].Slot.Title)));

        foreach (var row in rows)
        {
            yield return row.Task.GetAwaiter().GetResult();
        }

        checking.GetAwaiter().GetResult();
    }

    /// <summary>The mode's levels, each with how many runs its check makes: one from the start and one from each later checkpoint.</summary>
    private static IEnumerable<CheckedSlot> Levels(LevelCheckMode mode, SessionLevels read)
    {
        var catalogue = mode.Catalogue(read);
        Log.Info($"The level check finds {catalogue.Slots.Count} '{mode.Name}' levels in {mode.Directory}.");
        return catalogue.Slots.Select(slot => new CheckedSlot(mode, slot, catalogue.Level(slot.Index)?.Level.Checkpoints?.Count ?? 0));
    }

    private static string Format(string mode, LevelCheckRow row)
    {
        var time = row.Seconds is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s:0.0} s") : "-";
        var result = row.Passed ? "ok" : "FAIL: " + row.Failure;
        return string.Create(CultureInfo.InvariantCulture, $"{mode,-5} {row.Level,-6} {time,-9} {row.Respawns,-9} {result} ({row.Title})");
    }

    private sealed record CheckedSlot(LevelCheckMode Mode, LevelSlot Slot, int Runs);
}

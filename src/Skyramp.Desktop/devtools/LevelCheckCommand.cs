using System.Globalization;
using Skyramp.Desktop.Cli;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Desktop.Devtools;

/// <summary>
/// --check-levels: every level file of every mode's folder checked and driven by the autopilot, one
/// table row per level. Each level runs in a child process of its own (--check-level MODE:N), as many
/// at once as there are cores, so the physics of one level never shares a process with another's.
/// </summary>
internal static class LevelCheckCommand
{
    public const string OneLevelOption = "--check-level";

    public static int Run(TextWriter output)
    {
        var jobs = LevelCheckModes.All.SelectMany(Levels).ToList();
        var rows = jobs.Select(_ => new TaskCompletionSource<LevelCheckRow>()).ToList();

        // The levels with the most runs start first, so the last to finish is not a long one started late.
        var longestFirst = Enumerable.Range(0, jobs.Count).OrderByDescending(i => jobs[i].Runs);
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        var checking = Parallel.ForEachAsync(longestFirst, parallel, async (i, _) =>
            rows[i].SetResult(await LevelCheckProcess.RunAsync(jobs[i].Mode, jobs[i].Slot.Index, jobs[i].Slot.Title)));

        output.WriteLine("mode  level  time      respawns  result");
        var failed = 0;
        for (var i = 0; i < jobs.Count; i++)
        {
            var row = rows[i].Task.GetAwaiter().GetResult();
            failed += row.Passed ? 0 : 1;
            output.WriteLine(Format(jobs[i].Mode, row));
        }

        checking.GetAwaiter().GetResult();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{jobs.Count - failed} of {jobs.Count} levels passed"));
        return failed == 0 && jobs.Count > 0 ? ExitCodes.Ok : ExitCodes.Failure;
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

    /// <summary>The mode's levels, each with how many runs its check makes: one from the start and one from each later checkpoint.</summary>
    private static IEnumerable<(string Mode, LevelSlot Slot, int Runs)> Levels(LevelCheckMode mode)
    {
        var catalogue = LevelCatalogue.Load(mode.Directory);
        Log.Info($"The level check finds {catalogue.Slots.Count} '{mode.Name}' levels in {mode.Directory}.");
        return catalogue.Slots.Select(slot => (mode.Name, slot, catalogue.Level(slot.Index)?.Level.Checkpoints?.Count ?? 0));
    }

    private static string Format(string mode, LevelCheckRow row)
    {
        var time = row.Seconds is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s:0.0} s") : "-";
        var result = row.Passed ? "ok" : "FAIL: " + row.Failure;
        return string.Create(CultureInfo.InvariantCulture, $"{mode,-5} {row.Level,-6} {time,-9} {row.Respawns,-9} {result} ({row.Title})");
    }
}

using System.Globalization;
using Skyramp.Desktop.Cli;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;

namespace Skyramp.Desktop.Devtools;

/// <summary>--check-levels: every GT level file checked and driven by the autopilot, one table row per level.</summary>
internal static class LevelCheckCommand
{
    public static int Run(TextWriter output)
    {
        output.WriteLine("level  time      respawns  result");
        var rows = LevelCheck.Run(LevelCatalogue.GtDirectory, row => output.WriteLine(Format(row)));
        var failed = rows.Count(r => !r.Passed);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rows.Count - failed} of {rows.Count} levels passed"));
        return failed == 0 && rows.Count > 0 ? ExitCodes.Ok : ExitCodes.Failure;
    }

    private static string Format(LevelCheckRow row)
    {
        var time = row.Seconds is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s:0.0} s") : "-";
        var result = row.Passed ? "ok" : "FAIL: " + row.Failure;
        return string.Create(CultureInfo.InvariantCulture, $"{row.Level,-6} {time,-9} {row.Respawns,-9} {result} ({row.Title})");
    }
}

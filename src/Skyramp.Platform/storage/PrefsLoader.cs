using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Storage;

/// <summary>What opening the saved state found.</summary>
/// <param name="Values">The values to run on.</param>
/// <param name="MainFileIsGood">The main file holds exactly these values, so the next flush may rotate it into the backup.</param>
/// <param name="MainFileMustBeWritten">No main file holds these values (they came from the backup, or the file they came from was kept aside), so they are written at once.</param>
internal sealed record PrefsLoadResult(Dictionary<string, PrefValue> Values, bool MainFileIsGood, bool MainFileMustBeWritten);

/// <summary>
/// Reads the main file, falling back to the backup. A damaged file is reported in one warning line
/// and renamed aside, never deleted; the backup is only read here, so it survives until a good
/// main file exists again. A file read past a loss (an entry dropped, a newer version) is renamed
/// aside the same way, so nothing the player had is lost, and what could be read is loaded.
/// </summary>
internal static class PrefsLoader
{
    /// <summary>How many losses one warning names; a file ruined throughout must not flood the log.</summary>
    private const int LossesNamed = 5;

    public static PrefsLoadResult Load(string mainPath, string backupPath)
    {
        var main = ReadFile(mainPath);
        if (main.Values is not null)
        {
            if (LossReport(mainPath, main.Losses) is not { } losses)
            {
                return new PrefsLoadResult(main.Values, MainFileIsGood: true, MainFileMustBeWritten: false);
            }

            Log.Warning($"Saved state file {mainPath} {losses}");
            return new PrefsLoadResult(main.Values, MainFileIsGood: false, MainFileMustBeWritten: true);
        }

        var mainReport = main.Problem is null ? null : $"Saved state file {mainPath} is damaged ({main.Problem}); {DamagedFile.MoveAside(mainPath)}";
        var backup = ReadFile(backupPath);
        if (backup.Values is not null)
        {
            var backupLosses = LossReport(backupPath, backup.Losses);
            if (mainReport is not null)
            {
                Log.Warning(backupLosses is null ? $"{mainReport}; loaded the backup {backupPath}" : $"{mainReport}; the backup {backupPath} {backupLosses}");
            }
            else if (backupLosses is not null)
            {
                Log.Warning($"Saved state file {mainPath} is missing; the backup {backupPath} {backupLosses}");
            }
            else
            {
                // Only an interrupted flush leaves the backup without a main file.
                Log.Info($"Saved state restored from the backup {backupPath}");
            }

            return new PrefsLoadResult(backup.Values, MainFileIsGood: false, MainFileMustBeWritten: true);
        }

        if (backup.Problem is not null)
        {
            var backupReport = $"backup {backupPath} is damaged too ({backup.Problem}), {DamagedFile.MoveAside(backupPath)}";
            Log.Warning(mainReport is null
                ? $"Saved state file {mainPath} is missing and the {backupReport}; starting from defaults"
                : $"{mainReport}; the {backupReport}; starting from defaults");
        }
        else if (mainReport is not null)
        {
            Log.Warning($"{mainReport}; there is no backup; starting from defaults");
        }

        return new PrefsLoadResult(new Dictionary<string, PrefValue>(StringComparer.Ordinal), MainFileIsGood: false, MainFileMustBeWritten: false);
    }

    /// <summary>Null for a file read whole; else renames it aside and says what was lost and where it went.</summary>
    private static string? LossReport(string path, List<string> losses)
    {
        if (losses.Count == 0)
        {
            return null;
        }

        var named = string.Join("; ", losses.Take(LossesNamed));
        var more = losses.Count > LossesNamed ? $"; and {losses.Count - LossesNamed} more" : string.Empty;
        return $"holds entries this game cannot use ({named}{more}); {DamagedFile.MoveAside(path)}; loaded the rest";
    }

    /// <summary>Values when the file can be used (with what was lost reading it); a problem when it exists but cannot; neither when it is missing.</summary>
    private static (Dictionary<string, PrefValue>? Values, string? Problem, List<string> Losses) ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return (null, null, []);
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read: {e.Message}", []);
        }

        return PrefsJson.TryRead(bytes, out var values, out var problem, out var losses) ? (values, null, losses) : (null, problem, losses);
    }
}

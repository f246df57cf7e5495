using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Storage;

/// <summary>What opening the saved state found.</summary>
/// <param name="Values">The values to run on.</param>
/// <param name="MainFileIsGood">The main file holds exactly these values, so the next flush may rotate it into the backup.</param>
/// <param name="CameFromBackup">The values were read from the backup, so the main file must be written again.</param>
internal sealed record PrefsLoadResult(Dictionary<string, PrefValue> Values, bool MainFileIsGood, bool CameFromBackup);

/// <summary>
/// Reads the main file, falling back to the backup. A damaged file is reported in one warning line
/// and renamed aside, never deleted; the backup is only read here, so it survives until a good
/// main file exists again.
/// </summary>
internal static class PrefsLoader
{
    public static PrefsLoadResult Load(string mainPath, string backupPath)
    {
        var main = ReadFile(mainPath);
        if (main.Values is not null)
        {
            return new PrefsLoadResult(main.Values, MainFileIsGood: true, CameFromBackup: false);
        }

        var mainReport = main.Problem is null ? null : $"Saved state file {mainPath} is damaged ({main.Problem}); {DamagedFile.MoveAside(mainPath)}";
        var backup = ReadFile(backupPath);
        if (backup.Values is not null)
        {
            if (mainReport is null)
            {
                // Only an interrupted flush leaves the backup without a main file.
                Log.Info($"Saved state restored from the backup {backupPath}");
            }
            else
            {
                Log.Warning($"{mainReport}; loaded the backup {backupPath}");
            }

            return new PrefsLoadResult(backup.Values, MainFileIsGood: false, CameFromBackup: true);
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

        return new PrefsLoadResult(new Dictionary<string, PrefValue>(StringComparer.Ordinal), MainFileIsGood: false, CameFromBackup: false);
    }

    /// <summary>Values when the file is good; a problem when it exists but cannot be used; neither when it is missing.</summary>
    private static (Dictionary<string, PrefValue>? Values, string? Problem) ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return (null, null);
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read: {e.Message}");
        }

        return PrefsJson.TryRead(bytes, out var values, out var problem) ? (values, null) : (null, problem);
    }
}

namespace Skyramp.Platform.Storage;

/// <summary>Keeps a file that could not be loaded under a new name, so a bad load never destroys it.</summary>
internal static class DamagedFile
{
    /// <summary>Renames the file to "name.damaged-&lt;UTC time&gt;" and describes where it went.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var copy = 2; File.Exists(aside); copy++)
        {
            aside = $"{path}.damaged-{stamp}-{copy}";
        }

        try
        {
            File.Move(path, aside);
            return $"kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be moved aside ({e.Message})";
        }
    }
}

using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any instant leaves a complete copy behind:
/// the new bytes go to "name.tmp" and reach the disk before a rename puts them in place.
/// </summary>
internal static class AtomicFile
{
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Deletes the temp file a write cut short left behind: that save never finished, so the file
    /// or its backup still holds the last one that did.
    /// </summary>
    public static void RemoveLeftover(string path)
    {
        var tempPath = TempPathOf(path);
        if (!File.Exists(tempPath))
        {
            return;
        }

        try
        {
            File.Delete(tempPath);
            Log.Info($"Removed {tempPath}, left over from a save that was cut short");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{tempPath}, left over from a save that was cut short, cannot be removed: {e.Message}");
        }
    }

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="path"/>. With a <paramref name="backupPath"/>
    /// the file being replaced is renamed there first: between the two renames the backup is the
    /// complete copy, so the loader falls back to it when the main file is missing.
    /// Throws the I/O error when the write fails; the old file is then untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> data, string? backupPath = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var tempPath = TempPathOf(path);
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
        {
            File.Move(path, backupPath, overwrite: true);
        }

        File.Move(tempPath, path, overwrite: true);
        DirectorySync.Flush(directory);
    }
}

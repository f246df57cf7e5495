namespace Skyramp.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any instant leaves a complete copy behind:
/// the new bytes go to "name.tmp" and reach the disk before a rename puts them in place.
/// </summary>
internal static class AtomicFile
{
    public static string TempPathOf(string path) => path + ".tmp";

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

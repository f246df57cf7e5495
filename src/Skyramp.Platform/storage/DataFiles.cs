using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Storage;

/// <summary>
/// Whole files in the data directory (painted car textures and the like), written the same safe way
/// as the saved state. Names are plain file names: anything that could reach outside the directory
/// is refused, so names built from outside input stay inside it.
/// </summary>
public sealed class DataFiles
{
    public DataFiles(string directory) => DirectoryPath = Path.GetFullPath(directory);

    public string DirectoryPath { get; }

    /// <summary>The file's bytes, or null when it is missing, its name is refused or it cannot be read.</summary>
    public byte[]? ReadAll(string name)
    {
        if (PathOf(name) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data file {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file; on failure the old file stays as it was and false is returned.</summary>
    public bool WriteAll(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (PathOf(name) is not { } path)
        {
            return false;
        }

        try
        {
            AtomicFile.Write(path, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data file {path} cannot be written: {e.Message}");
            return false;
        }
    }

    public bool Exists(string name) => PathOf(name) is { } path && File.Exists(path);

    /// <summary>True when the file existed and is gone now.</summary>
    public bool Delete(string name)
    {
        if (PathOf(name) is not { } path || !File.Exists(path))
        {
            return false;
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data file {path} cannot be deleted: {e.Message}");
            return false;
        }
    }

    private string? PathOf(string name)
    {
        if (IsPlainName(name))
        {
            return Path.Combine(DirectoryPath, name);
        }

        Log.Error($"Data file name \"{name}\" refused: it must be a plain file name inside {DirectoryPath}");
        return null;
    }

    private static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name != ".";
}

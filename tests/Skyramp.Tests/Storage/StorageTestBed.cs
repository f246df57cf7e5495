/*
 * Prepares the folder, log and shared store that a storage test works with, and offers helpers to
 * plant and list files. The log settings and PrefsStore.Current are static, so classes using it
 * must share one xUnit collection, whose tests do not run in parallel.
 */
using System.Buffers;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

/// <summary>A fresh temporary data directory and a quiet, captured log; everything is put back on dispose.</summary>
internal sealed class StorageTestBed : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before
    /// the constructor turns it off.
    /// </summary>
    private readonly bool _wasWritingToConsole = Log.WriteToConsole;

    public StorageTestBed()
    {
        Root = Path.Combine(Path.GetTempPath(), "skyramp-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Log.WriteToConsole = false;
        Logged = Log.Capture();
        PrefsStore.ResetCurrent();
    }

    public string Root { get; }

    public LogCapture Logged { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    public string MainFile => PathOf(PrefsStore.FileName);

    public string BackupFile => PathOf(PrefsStore.BackupFileName);

    public string[] FilesNamedLike(string prefix) =>
        Directory.GetFiles(Root, prefix + "*").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    /// <summary>Writes a good store file holding the given ints, as an earlier run would have left it.</summary>
    public void WriteStoreFile(string name, params (string Key, int Value)[] ints)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Goes through the store's own writer to match its format; a key given twice makes
        // ToDictionary throw.
        PrefsJson.Write(ints.ToDictionary(i => i.Key, i => PrefValue.Of(i.Value)), buffer);
        File.WriteAllBytes(PathOf(name), buffer.WrittenSpan.ToArray());
    }

    public void Dispose()
    {
        Logged.Dispose();
        Log.WriteToConsole = _wasWritingToConsole;
        PrefsStore.ResetCurrent();
        // A test may have put a regular file where the folder was.
        if (File.Exists(Root))
        {
            File.Delete(Root);
        }
        else if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}

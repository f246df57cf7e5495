/*
 * Checks that a store which cannot write keeps working from memory, reports it once and saves
 * again when the path is usable. Break spoils the storage in one of three ways and hands back the
 * action that undoes it. The main test runs every way through the same steps: save, break, change,
 * restore, flush.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

/// <summary>
/// Tests run as root, where permission bits stop nothing, so unwritable storage is made from paths
/// the kernel refuses for everyone: a data directory that is a regular file, or a temp file name
/// taken by a directory.
/// </summary>
[Collection(SharedState.Name)]
public sealed class UnwritableStorageTests : IDisposable
{
    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public enum Breakage
    {
        DirectoryIsAFileFromTheStart,
        DirectoryReplacedByAFileAfterOpen,
        TempFileNameTaken,
    }

    [Theory]
    [InlineData(Breakage.DirectoryIsAFileFromTheStart)]
    [InlineData(Breakage.DirectoryReplacedByAFileAfterOpen)]
    [InlineData(Breakage.TempFileNameTaken)]
    public void TheGameRunsOnInMemoryValuesWithOneErrorLineAndRecoversWhenStorageReturns(Breakage breakage)
    {
        var dataDirectory = _bed.PathOf("data");
        Directory.CreateDirectory(dataDirectory);
        var saved = PrefsStore.Open(dataDirectory);
        saved.SetInt("coins", 5);
        saved.Flush();
        // Two of the breakages must be in place before the open, the third only after it. A null
        // here marks the late one, which the line after the open then applies.
        var restore = breakage == Breakage.DirectoryReplacedByAFileAfterOpen ? null : Break(breakage, dataDirectory);
        var store = PrefsStore.Open(dataDirectory);
        restore ??= Break(breakage, dataDirectory);

        // Five failing flushes in a row, with values 6 to 10, must still leave only one error
        // line.
        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("coins", 5 + i);
            store.Flush();
        }

        Assert.False(store.IsPersistent);
        Assert.Equal(10, store.GetInt("coins"));
        var error = Assert.Single(_bed.Logged.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(dataDirectory, error.Message);
        Assert.Contains("in memory", error.Message);

        restore();
        // No value is set after the restore, so this flush must write the changes still pending
        // from the failed ones. In the two file cases the undo leaves no directory either, so the
        // flush has to create it.
        store.Flush();
        Assert.True(store.IsPersistent);
        Assert.Equal(10, PrefsStore.Open(dataDirectory).GetInt("coins"));
        Assert.Single(_bed.Logged.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AFailedWriteLeavesTheSavedFileAsItWas()
    {
        var store = PrefsStore.Open(_bed.Root);
        store.SetInt("coins", 5);
        store.Flush();
        var savedBytes = File.ReadAllBytes(_bed.MainFile);
        Break(Breakage.TempFileNameTaken, _bed.Root);

        store.SetInt("coins", 6);
        store.Flush();

        Assert.Equal(savedBytes, File.ReadAllBytes(_bed.MainFile));
        Assert.Equal(5, PrefsStore.Open(_bed.Root).GetInt("coins"));
    }

    /// <summary>Makes the data directory unwritable and returns how to undo it.</summary>
    private static Action Break(Breakage breakage, string dataDirectory)
    {
        if (breakage == Breakage.TempFileNameTaken)
        {
            var temp = Path.Combine(dataDirectory, PrefsStore.FileName + ".tmp");
            Directory.CreateDirectory(temp);
            // The delete is not recursive, so it throws if anything was put inside the blocking
            // directory.
            return () => Directory.Delete(temp);
        }

        if (Directory.Exists(dataDirectory))
        {
            // The earlier save goes with the directory, so what is read after the restore can only
            // come from memory.
            Directory.Delete(dataDirectory, recursive: true);
        }

        File.WriteAllText(dataDirectory, "not a folder");
        return () => File.Delete(dataDirectory);
    }
}

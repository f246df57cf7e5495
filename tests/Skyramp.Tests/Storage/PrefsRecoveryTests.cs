/*
 * Exercises how PrefsStore.Open chooses between the main file, the backup and defaults. Each test
 * plants files through the StorageTestBed, opens the store, then checks values, the files left
 * behind and the log. Damaged builds the broken contents, and byte comparisons show that broken
 * files are kept exactly as found. xUnit creates a new instance for each test case, so every case
 * starts in its own empty folder.
 */
using System.Text;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

[Collection(SharedState.Name)]
public sealed class PrefsRecoveryTests : IDisposable
{
    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string> Damages => new()
    {
        "truncated", "empty", "garbage", "not an object", "no version", "version below ours", "section missing",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsReportedOnceKeptAsideAndTheBackupLoaded(string damage)
    {
        _bed.WriteStoreFile(PrefsStore.BackupFileName, ("coins", 5));
        var backupBytes = File.ReadAllBytes(_bed.BackupFile);
        var damagedBytes = Damaged(damage);
        File.WriteAllBytes(_bed.MainFile, damagedBytes);

        var store = PrefsStore.Open(_bed.Root);

        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(store.IsPersistent);
        var warning = Assert.Single(_bed.Logged.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(_bed.MainFile, warning.Message);
        // The single match is the copy moved aside, and its bytes must equal the damaged input so
        // that nothing is lost to a later look at it.
        Assert.Equal(damagedBytes, File.ReadAllBytes(_bed.PathOf(Assert.Single(_bed.FilesNamedLike(PrefsStore.FileName + ".damaged-")))));
        // Loading from the backup must not rewrite it, since at this moment it is the one good
        // copy on disk.
        Assert.Equal(backupBytes, File.ReadAllBytes(_bed.BackupFile));
    }

    /// <summary>
    /// With false there is no main file at all, so the open goes to the backup directly; with true
    /// both files are unreadable. Both cases must end in one warning, not one for each file.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTheBackupDamagedTooTheStoreStartsFromDefaultsAndKeepsBothFiles(bool mainFileExists)
    {
        var damagedBackup = Damaged("truncated");
        File.WriteAllBytes(_bed.BackupFile, damagedBackup);
        if (mainFileExists)
        {
            File.WriteAllBytes(_bed.MainFile, Damaged("garbage"));
        }

        var store = PrefsStore.Open(_bed.Root);

        Assert.Empty(store.Keys);
        var warning = Assert.Single(_bed.Logged.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(_bed.BackupFile, warning.Message);
        Assert.Contains("defaults", warning.Message);
        var keptBackup = Assert.Single(_bed.FilesNamedLike(PrefsStore.BackupFileName + ".damaged-"));
        Assert.Equal(damagedBackup, File.ReadAllBytes(_bed.PathOf(keptBackup)));
        // The main file's name is also a prefix of the backup's name, so this search counts both
        // kept copies: 2 when both files were damaged, 1 when only the backup was.
        Assert.Equal(mainFileExists ? 2 : 1, _bed.FilesNamedLike(PrefsStore.FileName).Count(n => n.Contains(".damaged-", StringComparison.Ordinal)));

        // Starting from defaults must leave a store that still saves, so a new value has to
        // survive a flush and a reopen.
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Equal(1, PrefsStore.Open(_bed.Root).GetInt("coins"));
    }

    [Fact]
    public void AfterRecoveryTheMainFileIsWrittenAgainBeforeTheBackupIsEverReplaced()
    {
        _bed.WriteStoreFile(PrefsStore.BackupFileName, ("coins", 5));
        var backupBytes = File.ReadAllBytes(_bed.BackupFile);
        File.WriteAllText(_bed.MainFile, "{\"version\":1,\"ints\":{\"coi");
        var store = PrefsStore.Open(_bed.Root);

        // Nothing changed, yet the recovered values must land in a main file again.
        store.Flush();
        Assert.Equal(5, PrefsStore.Open(_bed.Root).GetInt("coins"));
        // The flush after recovery fills in the missing main file and leaves the backup's bytes
        // alone, so a good copy exists throughout.
        Assert.Equal(backupBytes, File.ReadAllBytes(_bed.BackupFile));

        store.SetInt("coins", 6);
        store.Flush();
        Assert.Equal(6, PrefsStore.Open(_bed.Root).GetInt("coins"));
        // The main file now holds 6 and the backup still gives 5, so removing the main file must
        // bring back 5. Only the first open may have warned; the later ones, this fallback
        // included, add nothing to the count.
        File.Delete(_bed.MainFile);
        Assert.Equal(5, PrefsStore.Open(_bed.Root).GetInt("coins"));
        Assert.Equal(1, _bed.Logged.Count(LogLevel.Warning));
    }

    [Fact]
    public void AMissingMainFileBesideABackupIsAnInterruptedFlushNotDamage()
    {
        _bed.WriteStoreFile(PrefsStore.BackupFileName, ("coins", 5));

        Assert.Equal(5, PrefsStore.Open(_bed.Root).GetInt("coins"));
        Assert.Equal(0, _bed.Logged.Count(LogLevel.Warning));
        Assert.Empty(_bed.FilesNamedLike(PrefsStore.FileName + ".damaged-"));
    }

    [Fact]
    public void AFreshInstallOpensEmptyAndSilently()
    {
        var store = PrefsStore.Open(_bed.Root);

        Assert.Empty(store.Keys);
        Assert.True(store.IsPersistent);
        Assert.Empty(_bed.Logged.Lines);
        // Opening alone creates no file; one appears only once something is flushed.
        Assert.Empty(Directory.GetFileSystemEntries(_bed.Root));
    }

    private byte[] Damaged(string damage)
    {
        // Leaves out "ints" on purpose: "section missing" uses it as it is, while the two version
        // cases add an empty "ints" so that the version is their only defect.
        const string Sections = "\"floats\":{},\"strings\":{}";
        return damage switch
        {
            "truncated" => Truncated(),
            "empty" => [],
            "garbage" => [0x00, 0xFF, 0x13, 0x37, (byte)'{', 0x80, 0x00],
            "not an object" => Encoding.UTF8.GetBytes("[1,2,3]"),
            "no version" => Encoding.UTF8.GetBytes($"{{\"ints\":{{}},{Sections}}}"),
            "version below ours" => Encoding.UTF8.GetBytes($"{{\"version\":0,\"ints\":{{}},{Sections}}}"),
            "section missing" => Encoding.UTF8.GetBytes($"{{\"version\":1,{Sections}}}"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    /// <summary>
    /// Writes a real store file under a spare name, reads it back and keeps the first half, so the
    /// JSON object is never closed. The spare file is deleted so that it cannot disturb the folder
    /// under test.
    /// </summary>
    private byte[] Truncated()
    {
        const string name = "whole.json";
        _bed.WriteStoreFile(name, ("coins", 123456), ("stars", 3), ("pad", 1));
        var whole = File.ReadAllBytes(_bed.PathOf(name));
        File.Delete(_bed.PathOf(name));
        return whole[..(whole.Length / 2)];
    }
}

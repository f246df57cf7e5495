/*
 * Checks that opening a store on damaged files recovers what it can and reports the damage a
 * single time. The shared cases in DamagedStores plant the files, and after the open they judge
 * the values, the files and the log. A second open over the same folder then shows that recovery
 * has settled.
 */
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

[Collection(SharedState.Name)]
public sealed class PrefsDamageTests : IDisposable
{
    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [MemberData(nameof(DamagedStores.Names), MemberType = typeof(DamagedStores))]
    public void ADamagedStoreOpensWithWhatCanBeReadAndKeepsTheFileAsideOnce(string name)
    {
        var damage = DamagedStores.Get(name);
        DamagedStores.Arrange(damage, _bed.Root);

        var store = PrefsStore.Open(_bed.Root);

        DamagedStores.AssertRecovered(damage, store, _bed.Root);
        DamagedStores.AssertReported(damage, _bed.Logged);

        // What was read is already a clean main file: the next start finds nothing wrong.
        var warnings = _bed.Logged.Lines.Count;
        DamagedStores.AssertRecovered(damage, PrefsStore.Open(_bed.Root), _bed.Root);
        Assert.Equal(warnings, _bed.Logged.Lines.Count);
    }

    [Fact]
    public void ALeftoverTempFileIsRemovedAtOpenAndTheStoreIsUntouched()
    {
        _bed.WriteStoreFile(PrefsStore.FileName, ("coins", 5));
        File.WriteAllText(_bed.PathOf(PrefsStore.FileName + ".tmp"), "{\"version\":1,\"ints\":{\"coi");

        Assert.Equal(5, PrefsStore.Open(_bed.Root).GetInt("coins"));

        // The prefix also matches the ".tmp" name, so finding the main file alone proves the temp
        // file is gone.
        Assert.Equal([PrefsStore.FileName], _bed.FilesNamedLike(PrefsStore.FileName));
        Assert.Contains(PrefsStore.FileName + ".tmp", Assert.Single(_bed.Logged.Messages));
    }
}

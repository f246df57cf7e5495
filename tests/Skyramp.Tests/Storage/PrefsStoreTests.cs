/*
 * Pins down the ordinary behaviour of PrefsStore: exact round trips, one type per key, deletions,
 * when a flush writes, and the backup it leaves. Most checks flush one store and open a second on
 * the same folder, because only the second proves what reached the disk. Getter defaults are
 * picked to differ from the stored values, so a lost key cannot pass for a good one. The last test
 * uses the shared PrefsStore.Current, which the test bed resets before and after.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

[Collection(SharedState.Name)]
public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// Values that a text format easily loses: the extremes, the smallest subnormal and normal
    /// numbers, both zeros, and NaN and the infinities, for which JSON has no number form. The
    /// literal 16777217f becomes 16777216, because a float carries 24 significant bits.
    /// </summary>
    private static readonly float[] Floats =
    [
        0.1f, 1f / 3f, float.MaxValue, float.MinValue, float.Epsilon, -0f, 0f, 1.17549435E-38f,
        16777217f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    /// <summary>
    /// Used both as values and as keys, so the entries must stay distinct; a repeated one would
    /// overwrite the index stored under it.
    /// </summary>
    private static readonly string[] Strings =
    [
        "", "Ünïcödé 日本語 🚗", "\"quoted\" and \\back\\slashed", "line\nnext\r\nthird\ttab", "\u0001\u001f\u007f", "{\"looks\":\"like json\"}",
    ];

    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void ValuesOfEveryTypeComeBackExactlyAfterFlushAndReopen()
    {
        var store = PrefsStore.Open(_bed.Root);
        Assert.True(store.IsPersistent);
        Assert.Equal(_bed.MainFile, store.FilePath);
        int[] ints = [0, -1, 1, int.MinValue, int.MaxValue];
        for (var i = 0; i < ints.Length; i++)
        {
            store.SetInt($"int{i}", ints[i]);
        }

        for (var i = 0; i < Floats.Length; i++)
        {
            store.SetFloat($"float{i}", Floats[i]);
        }

        for (var i = 0; i < Strings.Length; i++)
        {
            store.SetString($"string{i}", Strings[i]);
            store.SetInt(Strings[i], i);
        }

        // These two keys differ only in case and must stay separate entries.
        store.SetInt("Coin", 1);
        store.SetInt("coin", 2);
        store.Flush();

        var reopened = PrefsStore.Open(_bed.Root);
        // Both sides are sorted because the order of keys is not part of what is promised.
        Assert.Equal(store.Keys.Order(StringComparer.Ordinal), reopened.Keys.Order(StringComparer.Ordinal));
        for (var i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], reopened.GetInt($"int{i}", 99));
        }

        for (var i = 0; i < Floats.Length; i++)
        {
            // Compared as bits because -0f equals 0f as a number, so a lost sign would otherwise
            // go unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"float{i}", 99f)));
        }

        for (var i = 0; i < Strings.Length; i++)
        {
            Assert.Equal(Strings[i], reopened.GetString($"string{i}", "missing"));
            Assert.Equal(i, reopened.GetInt(Strings[i], 99));
        }

        Assert.Equal((1, 2), (reopened.GetInt("Coin"), reopened.GetInt("coin")));
        Assert.Empty(_bed.Logged.Lines);
    }

    [Fact]
    public void AKeyHoldsOneTypeAndOnlyIntsReadAsFloats()
    {
        var store = PrefsStore.Open(_bed.Root);
        store.SetInt("n", 7);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "12");

        // An int widens to a float, 7 to 7f, but nothing converts the other way: a float read as
        // an int, or the string "12" read as a number, gives the caller's default.
        Assert.Equal(7f, store.GetFloat("n", -1f));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
        Assert.Equal("none", store.GetString("n", "none"));
        Assert.Equal(-1, store.GetInt("absent", -1));
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(string.Empty, store.GetString("absent"));
        Assert.False(store.HasKey("absent"));

        // Setting a key with another type replaces the old entry. After the reopen "n" is only a
        // string and "s" only an int, so with "f" there are three keys, not five.
        store.SetString("n", "seven");
        store.SetInt("s", 3);
        store.Flush();

        var reopened = PrefsStore.Open(_bed.Root);
        Assert.Equal("seven", reopened.GetString("n"));
        Assert.Equal(-1, reopened.GetInt("n", -1));
        Assert.Equal(3, reopened.GetInt("s"));
        Assert.Equal(3, reopened.Keys.Count);
    }

    [Fact]
    public void DeletionsAreSavedLikeAnyOtherChange()
    {
        var store = PrefsStore.Open(_bed.Root);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();

        store.DeleteKey("a");
        // Deleting a key that was never set must be harmless.
        store.DeleteKey("never set");
        store.Flush();
        var afterDelete = PrefsStore.Open(_bed.Root);
        Assert.False(afterDelete.HasKey("a"));
        Assert.True(afterDelete.HasKey("b"));

        afterDelete.DeleteAll();
        Assert.Empty(afterDelete.Keys);
        afterDelete.Flush();
        Assert.Empty(PrefsStore.Open(_bed.Root).Keys);
    }

    [Fact]
    public void FlushWritesOnlyWhenAValueReallyChanged()
    {
        var store = PrefsStore.Open(_bed.Root);
        store.SetInt("coins", 5);
        store.SetFloat("volume", 0f);
        store.Flush();

        // With the file gone, any write would show.
        File.Delete(_bed.MainFile);
        store.Flush();
        // Setting equal values and deleting an absent key must not count as changes, or the flush
        // below would bring the file back.
        store.SetInt("coins", 5);
        store.SetFloat("volume", 0f);
        store.DeleteKey("absent");
        store.Flush();
        Assert.False(File.Exists(_bed.MainFile));

        // -0f and 0f are equal as numbers but differ in bits, so this does count as a change and
        // the next flush must write.
        store.SetFloat("volume", -0f);
        store.Flush();
        Assert.True(File.Exists(_bed.MainFile));
    }

    [Fact]
    public void EachFlushKeepsThePreviousFileAsTheBackup()
    {
        var store = PrefsStore.Open(_bed.Root);
        store.SetInt("generation", 1);
        store.Flush();
        // The first flush had no earlier file to keep, so there is no backup yet.
        Assert.False(File.Exists(_bed.BackupFile));

        store.SetInt("generation", 2);
        store.Flush();
        store.SetInt("generation", 3);
        store.Flush();

        // The second flush turned generation 1 into the backup and the third replaced it with 2.
        // With generation 3 deleted, the open falls back to 2 and treats the missing main file as
        // no damage.
        File.Delete(_bed.MainFile);
        Assert.Equal(2, PrefsStore.Open(_bed.Root).GetInt("generation"));
        Assert.Equal(0, _bed.Logged.Count(LogLevel.Warning));
    }

    [Fact]
    public void TheInMemoryStoreWorksWithoutFilesAndCurrentResetsToAFreshOne()
    {
        Assert.False(PrefsStore.Current.IsPersistent);
        Assert.Null(PrefsStore.Current.FilePath);
        PrefsStore.Current.SetInt("coins", 10);
        // Flushing a store that has no path must do nothing harmful; the value is still there
        // afterwards.
        PrefsStore.Current.Flush();
        Assert.Equal(10, PrefsStore.Current.GetInt("coins"));

        PrefsStore.ResetCurrent();
        Assert.False(PrefsStore.Current.HasKey("coins"));
    }
}

using System.Text;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

/// <summary>
/// Store files as a player may find them, broken by an editor, a disk or a newer game. Each main
/// file holds coins, volume and name beside its damage, next to a backup that holds other coins,
/// so a check tells which file the values came from.
/// </summary>
internal static class DamagedStores
{
    public const string DamagedKey = "car-id";
    private const int BackupCoins = 1;
    private const byte Raw0xFF = 0xFF;

    public enum Outcome
    {
        /// <summary>Nothing in it can be trusted: the backup is loaded, or defaults without one.</summary>
        Unusable,

        /// <summary>The damage is dropped or resolved with a warning naming it; the other keys are kept.</summary>
        ReadPast,

        /// <summary>Odd but complete: read silently, nothing kept aside.</summary>
        Whole,
    }

    /// <param name="InBackup">The damaged file is the backup and there is no main file, as an interrupted flush leaves it.</param>
    /// <param name="Named">What the warning must mention.</param>
    /// <param name="CarId">What <see cref="DamagedKey"/> reads as afterwards: an int, a float, or null for absent.</param>
    public sealed record Case(byte[] Bytes, Outcome Outcome, bool InBackup = false, string Named = DamagedKey, object? CarId = null);

    public static TheoryData<string> Names => new(Cases.Keys);

    public static Case Get(string name) => Cases[name];

    /// <summary>Puts the case's files into an empty data directory.</summary>
    public static void Arrange(Case damage, string directory)
    {
        if (!damage.InBackup)
        {
            File.WriteAllBytes(Path.Combine(directory, PrefsStore.FileName), damage.Bytes);
            File.WriteAllText(Path.Combine(directory, PrefsStore.BackupFileName), Store(BackupCoins));
        }
        else
        {
            File.WriteAllBytes(Path.Combine(directory, PrefsStore.BackupFileName), damage.Bytes);
        }
    }

    /// <summary>Checks what a store opened after <see cref="Arrange"/> holds, and that the damaged file was kept aside exactly once, as it was.</summary>
    public static void AssertRecovered(Case damage, PrefsStore store, string directory)
    {
        var coins = damage switch
        {
            { Outcome: Outcome.Unusable, InBackup: true } => 0,
            { Outcome: Outcome.Unusable } => BackupCoins,
            _ => 5,
        };
        Assert.Equal(coins, store.GetInt("coins"));
        if (damage.Outcome != Outcome.Unusable)
        {
            Assert.Equal(0.5f, store.GetFloat("volume"));
            Assert.Equal("Ann", store.GetString("name"));
        }

        switch (damage.CarId)
        {
            case int id:
                Assert.Equal(id, store.GetInt(DamagedKey, -1));
                break;
            case float id:
                Assert.Equal(id, store.GetFloat(DamagedKey, -1f));
                Assert.Equal(-1, store.GetInt(DamagedKey, -1));
                break;
            default:
                Assert.False(store.HasKey(DamagedKey));
                break;
        }

        var aside = Directory.GetFiles(directory, "*.damaged-*");
        if (damage.Outcome == Outcome.Whole)
        {
            Assert.Empty(aside);
        }
        else
        {
            Assert.Equal(damage.Bytes, File.ReadAllBytes(Assert.Single(aside)));
        }
    }

    /// <summary>The warning a damaged case must leave, alone among the warnings.</summary>
    public static void AssertReported(Case damage, LogCapture logged)
    {
        var warnings = logged.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        if (damage.Outcome == Outcome.Whole)
        {
            Assert.Empty(warnings);
            return;
        }

        var warning = Assert.Single(warnings);
        Assert.Contains(damage.Named, warning.Message);
        Assert.Contains(damage.InBackup ? PrefsStore.BackupFileName : PrefsStore.FileName, warning.Message);
    }

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["lone surrogate in a value"] = new(Bytes(strings: "\"plate\":\"AB\\ud800\""), Outcome.Unusable, Named: "decoded"),
        ["lone surrogate in a key"] = new(Bytes(ints: "\"car\\ud800\":1"), Outcome.Unusable, Named: "decoded"),
        ["0xFF in a value"] = new(Bytes(strings: "\"plate\":\"AB~\""), Outcome.Unusable, Named: "UTF-8"),
        ["0xFF in a key"] = new(Bytes(ints: "\"car~\":1"), Outcome.Unusable, Named: "UTF-8"),
        ["lone surrogate in the backup, no main file"] = new(Bytes(strings: "\"plate\":\"\\udc00\""), Outcome.Unusable, InBackup: true, Named: "defaults"),
        ["0xFF in the backup, no main file"] = new(Bytes(strings: "\"plate\":\"~\""), Outcome.Unusable, InBackup: true, Named: "defaults"),
        ["a string for an int"] = new(Bytes(ints: "\"car-id\":\"banana\""), Outcome.ReadPast),
        ["an int beyond the range"] = new(Bytes(ints: "\"car-id\":99999999999999999999"), Outcome.ReadPast),
        ["a fraction for an int"] = new(Bytes(ints: "\"car-id\":3.5"), Outcome.ReadPast),
        ["a float beyond the range"] = new(Bytes(floats: "\"car-id\":1e39"), Outcome.ReadPast),
        ["a number for a string"] = new(Bytes(strings: "\"car-id\":7"), Outcome.ReadPast),
        ["a key twice"] = new(Bytes(ints: "\"car-id\":1,\"car-id\":2"), Outcome.ReadPast, CarId: 2),
        ["a key in two sections"] = new(Bytes(ints: "\"car-id\":1", floats: "\"car-id\":2.5"), Outcome.ReadPast, CarId: 2.5f),
        ["a newer version"] = new(Bytes(version: 2, extra: ",\"trophies\":{\"gold\":1}"), Outcome.ReadPast, Named: "version 2"),
        ["a byte-order mark"] = new([0xEF, 0xBB, 0xBF, .. Bytes(ints: "\"car-id\":3")], Outcome.ReadPast, Named: "byte-order mark", CarId: 3),
        ["3.0 for an int"] = new(Bytes(ints: "\"car-id\":3.0"), Outcome.Whole, CarId: 3),
    };

    /// <summary>A store file with the kept keys and the given extra entries; "~" stands for a raw 0xFF byte.</summary>
    private static byte[] Bytes(string ints = "", string floats = "", string strings = "", int version = 1, string extra = "")
    {
        var bytes = Encoding.UTF8.GetBytes(Store(5, version, ints, floats, strings, extra));
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == (byte)'~')
            {
                bytes[i] = Raw0xFF;
            }
        }

        return bytes;
    }

    private static string Store(int coins, int version = 1, string ints = "", string floats = "", string strings = "", string extra = "") =>
        $"{{\"version\":{version},\"ints\":{{\"coins\":{coins}{Then(ints)}}},\"floats\":{{\"volume\":0.5{Then(floats)}}},\"strings\":{{\"name\":\"Ann\"{Then(strings)}}}{extra}}}";

    private static string Then(string entries) => entries.Length == 0 ? string.Empty : "," + entries;
}

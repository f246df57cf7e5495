using System.Buffers;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Storage;

namespace Skyramp.Bench;

/// <summary>
/// Opening the saved state: a 50 MB store (a save grown far past any real one), against the same
/// file opened by a base build (see <see cref="BaseBuild"/>), and a store the size of a well-played
/// save (500 keys of every type).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreLoadBench
{
    private const int LargeBytes = 50 * 1024 * 1024;
    private const int NormalKeys = 500;

    private string _large = null!;
    private string _normal = null!;
    private Func<string, object>? _baseOpen;
    private string _baseMissing = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _large = StoreOfSize(keys: int.MaxValue, bytes: LargeBytes);
        _normal = StoreOfSize(keys: NormalKeys, bytes: int.MaxValue);
        _baseOpen = BaseBuild.TryLoad(out _baseMissing)?.Method<Func<string, object>>("Skyramp.Platform.Storage.PrefsStore", "Open", typeof(string));
    }

    [Benchmark(Baseline = true)]
    public object LargeStoreBaseBuild() => (_baseOpen ?? throw new InvalidOperationException(_baseMissing))(_large);

    [Benchmark]
    public PrefsStore LargeStore() => PrefsStore.Open(_large);

    [Benchmark]
    public PrefsStore NormalStore() => PrefsStore.Open(_normal);

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_large, recursive: true);
        Directory.Delete(_normal, recursive: true);
    }

    /// <summary>A data directory whose store holds the mix of a real save, up to the given key count or file size.</summary>
    private static string StoreOfSize(int keys, int bytes)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var estimate = 0L;
        for (var i = 0; i < keys && estimate < bytes; i++)
        {
            var (key, value) = (i % 5) switch
            {
                0 => ($"cp{i}-time", PrefValue.Of(i * 1.37f)),
                1 => ($"paint-{i}", PrefValue.Of($"car{i % 11}-livery-{i:x8}")),
                _ => ($"CarUnlock - {i}", PrefValue.Of(i)),
            };
            values.Add(key, value);
            estimate += key.Length + 4 + value.Kind switch
            {
                PrefKind.Int => value.Int.ToString(CultureInfo.InvariantCulture).Length,
                PrefKind.Float => value.Float.ToString(CultureInfo.InvariantCulture).Length,
                _ => value.String!.Length + 2,
            };
        }

        var output = new ArrayBufferWriter<byte>();
        PrefsJson.Write(values, output);
        var directory = Path.Combine(Path.GetTempPath(), "skyramp-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, PrefsStore.FileName), output.WrittenSpan.ToArray());
        return directory;
    }
}

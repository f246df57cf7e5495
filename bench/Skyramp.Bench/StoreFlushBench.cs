using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Storage;

namespace Skyramp.Bench;

/// <summary>
/// A flush after one changed key, on a store the size of a well-played save (500 keys of every
/// type): the temp file write, its fsync, the backup rotation and the directory sync.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreFlushBench
{
    private const int KeyCount = 500;
    private const string ChangedKey = "CarUnlock - 2";

    private string _directory = null!;
    private PrefsStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _directory = Path.Combine(Path.GetTempPath(), "skyramp-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_directory);
        _store = PrefsStore.Open(_directory);
        for (var i = 0; i < KeyCount; i++)
        {
            switch (i % 5)
            {
                case 0:
                    _store.SetFloat($"cp{i}-time", i * 1.37f);
                    break;
                case 1:
                    _store.SetString($"paint-{i}", $"car{i % 11}-livery-{i:x8}");
                    break;
                default:
                    _store.SetInt($"CarUnlock - {i}", i);
                    break;
            }
        }

        _store.Flush();
    }

    [Benchmark]
    public void FlushAfterOneChange()
    {
        _store.SetInt(ChangedKey, ++_value);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);
}

using System.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.StoreChild;

/// <summary>
/// Opens the store in the folder given as the only argument, then for ever: sets every key to the
/// next generation, flushes, and prints that generation once it is on disk. It stops by itself
/// after a while so a test that dies cannot leave it running.
/// </summary>
public static class Program
{
    public const string GenerationKey = "generation";
    public const string LabelKey = "label";
    public const string RatioKey = "ratio";
    public const int CounterKeys = 200;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    public static string CounterKey(int index) => $"counter{index}";

    public static string Label(int generation) => $"generation {generation}";

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Skyramp.StoreChild <data directory>");
            return 2;
        }

        var store = PrefsStore.Open(args[0]);
        var generation = store.GetInt(GenerationKey);
        var lifetime = Stopwatch.StartNew();
        while (lifetime.Elapsed < Lifetime)
        {
            generation++;
            store.SetInt(GenerationKey, generation);
            store.SetString(LabelKey, Label(generation));
            store.SetFloat(RatioKey, generation / 3f);
            for (var i = 0; i < CounterKeys; i++)
            {
                store.SetInt(CounterKey(i), generation);
            }

            store.Flush();
            Console.WriteLine(generation);
        }

        return 0;
    }
}

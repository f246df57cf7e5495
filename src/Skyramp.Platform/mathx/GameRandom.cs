namespace Skyramp.Platform.Mathx;

/// <summary>
/// The one random source of the game. Seeded, so a headless run with the same seed and the same
/// inputs draws the same numbers.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 20150101;

    private static Random _random = new(DefaultSeed);

    public static int Seed { get; private set; } = DefaultSeed;

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public static void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public static void Reset() => Reseed(DefaultSeed);

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A uniform float in [0, 1).</summary>
    public static float Value => _random.NextSingle();
}

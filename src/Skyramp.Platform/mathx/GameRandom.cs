namespace Skyramp.Platform.Mathx;

/// <summary>
/// The game's random sources, seeded, so a headless run with the same seed and the same inputs
/// draws the same numbers. What changes the simulation draws from here; what is only seen or heard
/// draws from <see cref="Looks"/>, so however many frames a window draws (or whether a sound is
/// there to pick), the simulation's numbers stay the same.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 20150101;

    /// <summary>Keeps the two sequences apart when they start from one seed.</summary>
    private const int LooksSalt = 0x4C6F6F6B;

    private static readonly RandomStream Simulation = new(DefaultSeed);

    public static int Seed { get; private set; } = DefaultSeed;

    /// <summary>For particles, flicker and which clip plays: never for anything the physics or the rules read.</summary>
    public static RandomStream Looks { get; } = new(DefaultSeed ^ LooksSalt);

    /// <summary>Starts both sequences again from <paramref name="seed"/>.</summary>
    public static void Reseed(int seed)
    {
        Seed = seed;
        Simulation.Reseed(seed);
        Looks.Reseed(seed ^ LooksSalt);
    }

    public static void Reset() => Reseed(DefaultSeed);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Simulation.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Simulation.Range(min, max);

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Simulation.Value;
}

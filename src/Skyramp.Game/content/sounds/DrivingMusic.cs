using Skyramp.Game.Core;
using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>The six driving tracks, each composed on first use and shared after that; every one loops.</summary>
public static class DrivingMusic
{
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    private static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    private static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];

    private static readonly TrackScore[] TrackScores =
    [
        // Driving synth-rock: four on the floor under a saw riff.
        new(128f, 220f, Minor, [0, 5, 3, 4], 16,
            Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "x.x.x.x.x.x.x.x.",
            Bass: "0.0.0.0.0.0.2.0.", BassWave: Waveform.Saw,
            Lead: "4...3.4.2...0...4...5.4.7.......", LeadWave: Waveform.Saw, PadWave: Waveform.Saw, LeadCutoffHz: 3500f),
        // Chill groove: lazy kick, soft sine lead over warm chords.
        new(92f, 146.83f, Dorian, [0, 3, 1, 4], 12,
            Kick: "x.....x...x.....", Snare: "....x.......x...", Hat: "..x...x...x...x.",
            Bass: "0.....4...2.0...", BassWave: Waveform.Sine,
            Lead: "2.......4...3.2.0...............6.......5...4.2.1...............", LeadWave: Waveform.Sine, PadWave: Waveform.Triangle, LeadCutoffHz: 2500f),
        // Fast breakbeat: broken kicks and ghost snares.
        new(172f, 164.81f, Minor, [0, 0, 5, 6], 20,
            Kick: "x.........x.....", Snare: "....x..x.x..x...", Hat: "xxxxxxxxxxxxxxxx",
            Bass: "0.....0...3...0.", BassWave: Waveform.Square,
            Lead: "0.2.4.7.......6.4.......2.3.4...", LeadWave: Waveform.Square, PadWave: Waveform.Sine, LeadCutoffHz: 2200f),
        // Dark pulse: a low eighth-note throb in a phrygian key.
        new(110f, 138.59f, Phrygian, [0, 1, 0, 6], 12,
            Kick: "x.......x.......", Snare: "........x.......", Hat: "....x.......x...",
            Bass: "0.0.0.0.0.0.1.0.", BassWave: Waveform.Saw,
            Lead: "0...............1.......0.......", LeadWave: Waveform.Triangle, PadWave: Waveform.Saw, LeadCutoffHz: 1200f),
        // Sunny chiptune: square-wave bounce in a bright major pentatonic.
        new(140f, 196f, MajorPentatonic, [0, 3, 4, 2], 16,
            Kick: "x.......x.......", Snare: "....x.......x...", Hat: "x.x.x.x.x.x.x.x.",
            Bass: "0...5...0...5...", BassWave: Waveform.Triangle,
            Lead: "0.2.4.5.7.5.4.2.3.4.5...4.2.0...", LeadWave: Waveform.Square, PadWave: Waveform.Triangle, LeadCutoffHz: 6000f),
        // Epic build: slow, wide chords and a rising horn-like line.
        new(80f, 174.61f, HarmonicMinor, [0, 5, 3, 4], 8,
            Kick: "x.......x.....x.", Snare: "........x.......", Hat: "x...x...x...x...",
            Bass: "0.......0...4...", BassWave: Waveform.Saw,
            Lead: "0...2...4.......5...4...2...6...0...2...4...7.......6...4...2.1.", LeadWave: Waveform.Saw, PadWave: Waveform.Saw, LeadCutoffHz: 1800f),
    ];

    private static readonly Lazy<AudioClip>[] Clips =
        TrackScores.Select((score, i) => new Lazy<AudioClip>(() => MusicComposer.Compose(ResourcePaths.Music(i), score))).ToArray();

    /// <summary>What each track plays, in track order.</summary>
    public static IReadOnlyList<TrackScore> Scores => TrackScores;

    public static int Count => TrackScores.Length;

    /// <summary>Track <paramref name="number"/>; a number outside 0..5 is clamped, with a log line.</summary>
    public static AudioClip Track(int number) => Clips[NumberChoice.Clamp(number, Count, "driving track")].Value;
}

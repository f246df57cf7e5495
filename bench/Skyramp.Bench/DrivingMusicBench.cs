using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Audio;

namespace Skyramp.Bench;

/// <summary>Composing one driving track, as the first race with that track does while it loads.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrivingMusicBench
{
    [Params(0, 1, 2, 3, 4, 5)]
    public int Track { get; set; }

    [Benchmark]
    public AudioClip Compose() => MusicComposer.Compose("bench", DrivingMusic.Scores[Track]);
}

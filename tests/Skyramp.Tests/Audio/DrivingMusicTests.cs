/*
 * Checks that the driving tracks load by resource name, loop smoothly and can be told apart. The
 * tests work on the raw samples of DrivingMusic, mostly by loudness over short stretches.
 * Fingerprint reduces a track to a beat length and a zero-crossing rate, and two tracks count as
 * different when either one differs enough. Lengths are taken as samples over the sample rate,
 * which holds for one-channel tracks.
 */
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class DrivingMusicTests : AudioTest
{
    private const int QuarterSecond = AudioSystem.SampleRate / 4;

    public static TheoryData<int> Tracks => new(Enumerable.Range(0, 6));

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachTrackLoadsAsALoopingSourceByItsResourceName(int number)
    {
        MusicResources.Register(Engine);

        var music = Engine.Resources.Load(ResourcePaths.Music(number));

        var source = music?.GetBehaviour<AudioSource>();
        Assert.NotNull(source);
        // The prefab must share the clip that Track returns rather than hold a second copy.
        Assert.Same(DrivingMusic.Track(number), source.Clip);
        Assert.True(source.Loop);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EachTrackLastsHalfAMinuteOrSoAndLoopsWithoutAClick(int number)
    {
        var s = DrivingMusic.Track(number).Samples.ToArray();

        Assert.InRange(s.Length / (float)AudioSystem.SampleRate, 20f, 40f);
        // Clips clamp at full scale, so a peak below it shows nothing was cut off.
        Assert.InRange(Peak(s), 0.5f, 0.95f);
        // The largest step inside the track is the yardstick for the jump from last sample to
        // first: a seam no steeper than the music itself does not stand out.
        var largestStep = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, $"the seam jumps {Math.Abs(s[0] - s[^1]):0.0000}, at most {largestStep:0.0000} inside");
        // The music carries on through the seam rather than fading out and in.
        var whole = Rms(s);
        Assert.True(Rms(s[^QuarterSecond..]) > 0.3f * whole, $"end {Rms(s[^QuarterSecond..]):0.000} of {whole:0.000}");
        Assert.True(Rms(s[..QuarterSecond]) > 0.3f * whole, $"start {Rms(s[..QuarterSecond]):0.000} of {whole:0.000}");
    }

    [Fact]
    public void NoTwoTracksShareTheirBeatAndTheirBrightness()
    {
        var prints = Enumerable.Range(0, DrivingMusic.Count).Select(n => Fingerprint(DrivingMusic.Track(n))).ToArray();
        var shown = string.Join("; ", prints.Select(p => $"{p.BeatSeconds:0.000} s, {p.Crossings:0.0000}"));

        for (var a = 0; a < prints.Length; a++)
        {
            for (var b = a + 1; b < prints.Length; b++)
            {
                // Beats must differ by over 3% of the first: 0.50 s and 0.52 s pass, as 0.02 is
                // more than 0.015.
                var otherBeat = Math.Abs(prints[a].BeatSeconds - prints[b].BeatSeconds) > 0.03f * prints[a].BeatSeconds;
                var otherTone = Math.Abs(prints[a].Crossings - prints[b].Crossings) > 0.1f * prints[a].Crossings;
                Assert.True(otherBeat || otherTone, $"tracks {a} and {b} sound alike: {shown}");
            }
        }
    }

    [Fact]
    public void ATrackNumberOutOfRangeGivesTheNearestTrack()
    {
        Assert.Same(DrivingMusic.Track(5), DrivingMusic.Track(7));
        Assert.Same(DrivingMusic.Track(0), DrivingMusic.Track(-1));
    }

    /// <summary>
    /// The beat: the lag, between 0.25 and 1.5 s, at which the rises of the loudness best line up
    /// with themselves; the brightness: how often the wave crosses zero.
    /// </summary>
    private static (float BeatSeconds, float Crossings) Fingerprint(AudioClip clip)
    {
        const int window = AudioSystem.SampleRate / 100;
        var s = clip.Samples.ToArray();
        // One loudness value per 10 ms, or 441 samples; an incomplete window at the end is
        // dropped.
        var loudness = Enumerable.Range(0, s.Length / window).Select(w => Rms(s.AsSpan(w * window, window))).ToArray();
        // Only increases are kept, so the start of a note counts and its decay does not.
        var rises = loudness.Skip(1).Zip(loudness, (now, before) => Math.Max(0f, now - before)).ToArray();
        // Range takes a start and a count, so the lags are 25 to 150 windows. The sum is divided
        // by its number of terms, since a short lag has more of them and would otherwise score
        // higher.
        var bestLag = Enumerable.Range(25, 126).MaxBy(lag => Enumerable.Range(0, rises.Length - lag).Sum(i => rises[i] * rises[i + lag]) / (rises.Length - lag));
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
        {
            // A sample of exactly zero has a sign of its own here, so going from plus through zero
            // to minus counts twice, unlike in ZeroCrossings.
            crossings += Math.Sign(s[i]) != Math.Sign(s[i - 1]) ? 1 : 0;
        }

        return (bestLag * window / (float)AudioSystem.SampleRate, crossings / (float)s.Length);
    }
}

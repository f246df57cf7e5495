using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class WinchSoundsTests : AudioTest
{
    [Fact]
    public void TheRunningWinchLoopsForASecondWithoutAClickAtTheSeam()
    {
        var loop = WinchSounds.Running;
        var s = loop.Samples.ToArray();
        const int tenMs = 441;

        Assert.Same(loop, WinchSounds.Running);
        Assert.Equal(AudioSystem.SampleRate, loop.FrameCount);
        Assert.InRange(Peak(s), 0.25f, 0.95f);
        Assert.InRange(Rms(s), 0.05f, 0.4f);
        // Played round, the first frame carries on from the last two as smoothly as frames do inside
        // the loop: a straight line through them misses it by no more than it typically misses elsewhere.
        var misses = Enumerable.Range(2, s.Length - 2).Select(i => Math.Abs(s[i] - ((2f * s[i - 1]) - s[i - 2]))).Order().ToArray();
        var seamMiss = Math.Abs(s[0] - ((2f * s[^1]) - s[^2]));
        Assert.True(seamMiss <= 2f * misses[misses.Length / 2], $"the seam misses by {seamMiss:0.0000}, typically {misses[misses.Length / 2]:0.0000}");
        Assert.InRange(Rms(s[..tenMs]) / Rms(s[^tenMs..]), 0.6f, 1.6f);
    }

    [Fact]
    public void TheRatchetTicksEvenlyThroughTheLoop()
    {
        var s = WinchSounds.Running.Samples.ToArray();
        var fourteenth = s.Length / 14;

        // Each fourteenth of the loop holds one tick, so each carries about the same loudness.
        var levels = Enumerable.Range(0, 14).Select(k => Rms(s.AsSpan(k * fourteenth, fourteenth))).ToArray();
        Assert.True(levels.Max() < 1.5f * levels.Min(), string.Join(", ", levels.Select(l => l.ToString("0.000"))));
        var tick = Peak(s.AsSpan(3 * fourteenth, 220));
        var between = Peak(s.AsSpan((3 * fourteenth) + 1500, 220));
        Assert.True(tick > 1.5f * between, $"tick {tick:0.000}, between {between:0.000}");
    }

    [Fact]
    public void TheWinchStopsOnceWithALateClunkAndEndsInSilence()
    {
        var stop = WinchSounds.Stop;
        var s = stop.Samples;
        var clunk = (int)(0.38f * stop.SampleRate);

        Assert.Same(stop, WinchSounds.Stop);
        Assert.InRange(stop.Length, 0.5f, 1f);
        Assert.InRange(Peak(s), 0.25f, 0.95f);
        Assert.True(Peak(s[clunk..(clunk + 2205)]) > 1.5f * Peak(s[(clunk - 2205)..clunk]));
        Assert.Equal(0f, s[^1], 1e-4f);
    }
}

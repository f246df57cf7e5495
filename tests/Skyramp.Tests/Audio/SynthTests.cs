/*
 * Checks the sound-building layers by measuring them: counts of zero crossings for pitch, Rms and
 * peak for level, and single samples where the exact value is known. Lengths follow from 44100
 * frames a second, so 0.1 s is 4410 frames. Synth makes a layer, shaping calls such as Adsr or
 * LowPass return further layers, and ToClip turns the result into a clip that a source can play.
 */
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class SynthTests : AudioTest
{
    public enum Filter
    {
        LowPass,
        HighPass,
        BandPass,
    }

    [Fact]
    public void NoiseRepeatsForTheSameSeedAndDiffersForAnother()
    {
        var first = Synth.Noise(0.1f, seed: 7).Samples.ToArray();
        var again = Synth.Noise(0.1f, seed: 7).Samples.ToArray();
        var other = Synth.Noise(0.1f, seed: 8).Samples.ToArray();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.All(first, s => Assert.InRange(s, -1f, 1f));
        // Values spread evenly from -1 to 1 have an Rms of 1 / sqrt(3), about 0.577, and an
        // average near zero.
        Assert.InRange(Rms(first), 0.5f, 0.65f);
        Assert.InRange(first.Average(), -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.707f)]
    [InlineData(Waveform.Square, 1f)]
    [InlineData(Waveform.Saw, 0.577f)]
    [InlineData(Waveform.Triangle, 0.577f)]
    public void EachWaveformHasItsPitchAndLevel(Waveform wave, float expectedRms)
    {
        var tone = Synth.Tone(wave, 441f, 0.1f).Samples;

        Assert.Equal(4410, tone.Length);
        // 441 Hz for 0.1 s is 44.1 cycles, and each cycle crosses zero twice, which makes about
        // 88.
        Assert.InRange(ZeroCrossings(tone), 87, 89);
        // At full level a sine has an Rms of 1 / sqrt(2), a square 1, and a saw or triangle 1 /
        // sqrt(3).
        Assert.Equal(expectedRms, Rms(tone), 0.02f);
        Assert.InRange(Peak(tone), 0.95f, 1.1f);
    }

    [Fact]
    public void ASweepGlidesFromItsFirstPitchToItsLast()
    {
        var sweep = Synth.Sweep(Waveform.Sine, 200f, 800f, 0.5f).Samples;
        const int window = 2205;

        // 10.7 and 37.4 cycles at an even glide in octaves.
        Assert.InRange(ZeroCrossings(sweep[..window]), 20, 23);
        // Two crossings a cycle make about 75. A glide even in hertz would average 770 Hz in this
        // last 0.05 s and give 77, outside the range.
        Assert.InRange(ZeroCrossings(sweep[^window..]), 73, 76);
    }

    [Fact]
    public void AGlideFollowsItsPitchCurve()
    {
        // The curve is given seconds, so the pitch doubles at frame 2205: 22 cycles before it and
        // 44 after.
        var glide = Synth.Glide(Waveform.Sine, t => t < 0.05 ? 441.0 : 882.0, 0.1f).Samples;

        Assert.Equal(4410, glide.Length);
        Assert.InRange(ZeroCrossings(glide[..2205]), 43, 45);
        Assert.InRange(ZeroCrossings(glide[2205..]), 87, 89);
        Assert.InRange(Peak(glide), 0.99f, 1.01f);
    }

    [Fact]
    public void ALoopFoldsItsTailOverItsStartSoTheEndRunsIntoTheFirstFrame()
    {
        var noise = Synth.Noise(0.5f, seed: 5);
        var raw = noise.Samples;
        var loop = noise.Looped(0.1f).Samples;

        Assert.Equal(22050 - 4410, loop.Length);
        // The loop ends on raw frame 17639, so it has to begin on raw frame 17640, the first of
        // the folded tail, to run on without a jump.
        Assert.Equal(raw[^4410], loop[0], 1e-6f);
        Assert.Equal(raw[4410..^4410].ToArray(), loop[4410..].ToArray());
        // Halfway through the fold, the start and the tail weigh the same.
        Assert.Equal((raw[2205] + raw[^2205]) / 2f, loop[2205], 1e-6f);
        // A fold longer than the layer is held to half of it: 8820 frames leave 4410.
        Assert.Equal(4410, Synth.Noise(0.2f, seed: 5).Looped(1f).FrameCount);

        // Whole cycles in the shorter length stay in step across the fold.
        var tone = Synth.Tone(Waveform.Sine, 100f, 1.1f).Looped(0.1f).Samples;
        var reference = Synth.Tone(Waveform.Sine, 100f, 1f).Samples;
        // The tail begins after 100 whole cycles, in phase with the start, so blending the two
        // gives back the plain tone.
        Assert.True(Rms(Subtract(tone, reference)) < 1e-3f);
    }

    [Theory]
    [InlineData(0.01f, 0.02f, 0.5f, 0.05f, 0.2f)]
    [InlineData(0.05f, 0.1f, 0.8f, 0f, 0.1f)]
    [InlineData(0f, 0f, 1f, 0.3f, 0.2f)]
    public void AnAdsrRisesHoldsItsSustainAndEndsInSilence(float attack, float decay, float sustain, float release, float length)
    {
        var ones = Constant(1f, length).Adsr(attack, decay, sustain, release).Samples.ToArray();

        // Holds even with no release time, as in the second row.
        Assert.Equal(0f, ones[^1]);
        Assert.True(ones.Max() <= 1f);
        var releaseStart = (int)((length - release) * AudioSystem.SampleRate);
        var heldAt = (int)((attack + decay) * AudioSystem.SampleRate) + 1;
        // The sustain is reached only if attack and decay end before the release begins. In the
        // second row they need 0.15 s of a 0.1 s layer, and in the third the release is longer
        // than the layer, so releaseStart is negative.
        if (heldAt < releaseStart)
        {
            Assert.Equal(sustain, ones[heldAt], 1e-5f);
        }

        if (attack > 0f)
        {
            var halfway = (int)(attack * AudioSystem.SampleRate / 2);
            // The attack is a straight line: for 0.01 s, frame 220 of 441 stands at about 0.499.
            Assert.Equal(halfway / (attack * AudioSystem.SampleRate), ones[halfway], 1e-4f);
        }
    }

    [Theory]
    [InlineData(0.01f, 0f, 0.2f)]
    [InlineData(0.05f, 0.002f, 0.3f)]
    [InlineData(1f, 0f, 0.05f)]
    public void ADecayFallsFromFullToSilence(float timeConstant, float attack, float length)
    {
        var layer = Constant(1f, length).Decay(timeConstant, attack).Samples;

        // With a time constant of 1 s a plain exponential would still be near 0.95 after 0.05 s,
        // so reaching zero takes more than the decay curve alone.
        Assert.Equal(0f, layer[^1], 1e-7f);
        var attackEnd = (int)(attack * AudioSystem.SampleRate) + 1;
        Assert.InRange(layer[attackEnd], 0.9f, 1f);
        for (var i = attackEnd + 1; i < layer.Length; i++)
        {
            Assert.True(layer[i] <= layer[i - 1]);
        }

        Assert.Equal(0f, Synth.Noise(length, 3).Decay(timeConstant).Samples[^1]);
    }

    [Theory]
    [InlineData(Filter.LowPass, 500f, 100f, 8000f)]
    [InlineData(Filter.HighPass, 2000f, 12000f, 100f)]
    [InlineData(Filter.BandPass, 2000f, 2000f, 200f)]
    [InlineData(Filter.BandPass, 2000f, 2000f, 15000f)]
    public void AFilterPassesItsBandAndCutsTheRest(Filter filter, float cornerHz, float passHz, float stopHz)
    {
        // Dividing by the unfiltered tone's Rms cancels its own level and leaves the filter's gain
        // at that pitch. The band-pass has two rows, to test a stop pitch on each side of its
        // band.
        float Gain(float hz)
        {
            var tone = Synth.Tone(Waveform.Sine, hz, 0.2f);
            var filtered = filter switch
            {
                Filter.LowPass => tone.LowPass(cornerHz),
                Filter.HighPass => tone.HighPass(cornerHz),
                _ => tone.BandPass(cornerHz, q: 2f),
            };
            // Past the filter's settling time.
            return Rms(filtered.Samples[2000..]) / Rms(tone.Samples[2000..]);
        }

        Assert.InRange(Gain(passHz), 0.85f, 1.02f);
        Assert.InRange(Gain(stopHz), 0f, 0.15f);
    }

    [Fact]
    public void LayersMixConcatenateAndAddAtAnOffsetWithoutChangingTheirParts()
    {
        var high = Constant(1f, 0.01f).Gain(0.5f);
        var low = Constant(1f, 0.02f).Gain(-0.25f);

        var mixed = Synth.Mix(high, low).Samples;
        var joined = Synth.Concat(high, Synth.Silence(0.01f), low).Samples;
        var offset = high.Add(low, atSeconds: 0.005f).Samples;

        // A mix is as long as its longest layer. The first 441 frames hold 0.5 - 0.25, and after
        // them only the low layer is left.
        Assert.Equal(882, mixed.Length);
        Assert.Equal(0.25f, mixed[100], 1e-6f);
        Assert.Equal(-0.25f, mixed[600], 1e-6f);
        Assert.Equal(441 + 441 + 882, joined.Length);
        Assert.Equal(0.5f, joined[200], 1e-6f);
        Assert.Equal(0f, joined[600]);
        Assert.Equal(-0.25f, joined[1000], 1e-6f);
        // 0.005 s is 220.5 frames, cut to 220, so frame 100 holds the high layer alone and frame
        // 300 both.
        Assert.Equal(220 + 882, offset.Length);
        Assert.Equal(0.5f, offset[100], 1e-6f);
        Assert.Equal(0.25f, offset[300], 1e-6f);
        // Frame 300 was overlapped in both sums, so an unchanged 0.5 shows that neither wrote into
        // its input.
        Assert.Equal(0.5f, high.Samples[300], 1e-6f);
    }

    [Fact]
    public void ALayerBecomesAClipThatPlays()
    {
        var clip = Synth.Tone(Waveform.Sine, 441f, 0.05f).Gain(2f).ToClip("loud");

        Assert.Equal(2205, clip.FrameCount);
        // The gain of 2 would take the sine to 2, but the clip's samples stay within 1.
        Assert.Equal(1f, Peak(clip.Samples));
        var source = Source(clip);
        Assert.InRange(Peak(Mix(2205)), 0.9f, 1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Goes through Synth.Frames so that its lengths round as the synth's own layers do.
    /// </summary>
    private static SynthLayer Constant(float value, float seconds) => new(Enumerable.Repeat(value, Synth.Frames(seconds)).ToArray());
}

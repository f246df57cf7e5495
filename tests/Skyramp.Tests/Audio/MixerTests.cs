/*
 * Checks the mixer's output sample by sample for summing, gain, limiting, looping, pitch and
 * memory use. Sources made through AudioTest start playing at once, and each call to Mix moves
 * them on by that many stereo frames, so the order and size of the Mix calls are part of each
 * test. Simple constant or periodic clips make the expected values easy to work out by hand. Play
 * sets up a repeatable scene for comparing sources alone and together.
 */
using System.Numerics;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class MixerTests : AudioTest
{
    [Fact]
    public void TwoSourcesMixToTheSumOfEachAlone()
    {
        var both = Play(withLoop: true, withStereo: true);
        var loopAlone = Play(withLoop: true, withStereo: false);
        var stereoAlone = Play(withLoop: false, withStereo: true);

        // Without this, silent mixes would pass as well, since zero plus zero is zero. The sum
        // below also relies on the mix staying quiet enough not to be bent by the limiter.
        Assert.True(Peak(loopAlone) > 0.1f && Peak(stereoAlone) > 0.1f);
        for (var i = 0; i < both.Length; i++)
        {
            Assert.Equal(loopAlone[i] + stereoAlone[i], both[i], 1e-5f);
        }
    }

    [Theory]
    [InlineData(1f, 1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, 1f, false, 0.25f)]
    [InlineData(1f, 0.5f, 0.5f, false, 0.125f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    public void VolumeOneShotScaleAndMasterMultiplyAndMuteSilences(float volume, float scale, float master, bool mute, float expected)
    {
        var source = Source(null, s =>
        {
            s.Volume = volume;
            s.Mute = mute;
        });
        AudioSystem.MasterVolume = master;
        // The source has no clip of its own, so only the one-shot is heard. Its 0.5 is multiplied
        // by the three gains: 0.5 × 1 × 0.5 × 0.5 gives 0.125.
        source.PlayOneShot(TestClips.Constant(0.5f, 100), scale);

        Assert.All(Mix(100), s => Assert.Equal(expected, s, 1e-5f));
    }

    [Fact]
    public void ALoudSumBendsBelowFullScaleWhileAQuietOnePassesUntouched()
    {
        var quiet = Source(TestClips.Constant(0.35f, 100));
        Source(TestClips.Constant(0.35f, 100));
        Assert.All(Mix(50), s => Assert.Equal(0.7f, s, 1e-6f));

        // Four more voices raise the plain sum from 0.7 to 2.7, which must come out just under
        // full scale. The first two clips are 100 frames long and still have 50 left for this mix.
        for (var i = 0; i < 4; i++)
        {
            quiet.PlayOneShot(TestClips.Constant(0.5f, 100));
        }

        Assert.All(Mix(50), s => Assert.InRange(s, 0.95f, 1f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    [InlineData(2.5f)]
    public void ALoopWrapsSeamlesslyAndKeepsItsPhase(float pitch)
    {
        const int period = 100;
        const float amplitude = 0.5f;
        var clip = TestClips.Cosine(period, 5, amplitude);
        Source(clip, s =>
        {
            s.Loop = true;
            s.Pitch = pitch;
        });

        var left = Channel(Mix(3000), 0);

        var largestStepInClip = 0f;
        for (var i = 1; i < clip.FrameCount; i++)
        {
            largestStepInClip = Math.Max(largestStepInClip, Math.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        }

        for (var f = 1; f < left.Length; f++)
        {
            Assert.True(
                Math.Abs(left[f] - left[f - 1]) <= (largestStepInClip * Math.Max(pitch, 1f)) + 1e-5f,
                $"step at output frame {f}");
            // Several loops in, the wave is still where an endless cosine would be.
            var expected = amplitude * MathF.Cos(2f * MathF.PI * pitch * f / period);
            Assert.Equal(expected, left[f], 1e-3f);
        }
    }

    [Theory]
    [InlineData(2f, AudioSystem.SampleRate, 500)]
    [InlineData(0.5f, AudioSystem.SampleRate, 2000)]
    [InlineData(1f, 22050, 2000)]
    [InlineData(1.5f, 22050, 1334)]
    public void PitchAndClipRateSetHowManyOutputFramesAClipLasts(float pitch, int clipRate, int expectedFrames)
    {
        var source = Source(TestClips.Constant(0.5f, 1000, clipRate), s => s.Pitch = pitch);

        // The last case is 1000 clip frames × 44100 / 22050 / 1.5 = 1333.3, rounded up to 1334.
        // Mixing one frame less must leave the source playing with a single frame to go.
        var start = Mix(expectedFrames - 1);
        Assert.True(source.IsPlaying);
        var rest = Mix(3000);

        Assert.False(source.IsPlaying);
        Assert.All(Channel(start, 0), s => Assert.NotEqual(0f, s));
        Assert.NotEqual(0f, rest[0]);
        // The first two values are the left and right of that final frame; silence must follow.
        Assert.All(rest.Skip(2), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void PitchTwoDoublesTheFrequency()
    {
        var clip = TestClips.Sine(441f, AudioSystem.SampleRate);
        var source = Source(clip);
        var normal = ZeroCrossings(Channel(Mix(4410), 0));
        source.Pitch = 2f;
        source.Play();
        var doubled = ZeroCrossings(Channel(Mix(4410), 0));

        // 4410 frames are 0.1 s, so 441 Hz gives 44.1 cycles and about 88 crossings, and twice the
        // pitch about 176.
        Assert.InRange(normal, 87, 89);
        Assert.InRange(doubled, 175, 177);
    }

    [Fact]
    public void MixingAllocatesNothingOnceTheVoicesArePooled()
    {
        Listener();
        var blip = TestClips.Constant(0.01f, 300);
        var sources = Enumerable.Range(0, 8)
            .Select(i => Source(TestClips.Sine(200f + (50f * i), 2000, 0.05f), s =>
            {
                s.Loop = i % 2 == 0;
                s.Pitch = 0.5f + (0.3f * i);
                s.SpatialBlend = i % 3 == 0 ? 1f : 0f;
            }))
            .ToList();
        sources.ForEach(s => s.PlayOneShot(blip));
        var block = new float[2048];
        // The first mix comes before the measurement so that setup costs are not counted. A block
        // is 1024 frames, longer than the 300-frame blip even at the lowest pitch of 0.5, so blips
        // end within it and their voices can be used again.
        AudioSystem.Mixer.Mix(block);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            sources[i % sources.Count].PlayOneShot(blip);
            sources[i % sources.Count].Transform.Position = new Vector3(i, 0f, 2f);
            AudioSystem.Mixer.Mix(block);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A fresh world with a looping 2D sine and a stereo 3D clip, either or both playing.</summary>
    private float[] Play(bool withLoop, bool withStereo)
    {
        // Starting from a reset system keeps the sources of an earlier call out of this mix.
        AudioSystem.Reset();
        Listener(yawDegrees: 30f);
        if (withLoop)
        {
            Source(TestClips.Sine(440f, 1000, 0.3f), s =>
            {
                s.Loop = true;
                s.Pitch = 1.3f;
            });
        }

        if (withStereo)
        {
            // Interleaved samples, a sine on the left and a constant on the right, so swapped or
            // merged channels would show.
            var stereo = Enumerable.Range(0, 4000).Select(i => i % 2 == 0 ? 0.4f * MathF.Sin(i * 0.01f) : -0.2f).ToArray();
            var source = Source(AudioClip.FromSamples("stereo", stereo, 2), s =>
            {
                // 2000 frames at this pitch last about 2598 output frames, so the clip ends inside
                // the 3000 that are mixed.
                s.Pitch = 0.77f;
                s.SpatialBlend = 0.8f;
            });
            source.Transform.Position = new Vector3(3f, 0f, 4f);
        }

        // Mixing in three blocks makes the sources carry their position across block borders.
        return Enumerable.Range(0, 3).SelectMany(_ => Mix(1000)).ToArray();
    }
}

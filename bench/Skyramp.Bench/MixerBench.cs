/*
 * Setup fills the static audio system with a listener and a varied set of looping and one-time
 * sources, then mixes a second once to check that all of them are still playing. The benchmark
 * repeats that same second, restarting the one-time sources first because they would otherwise run
 * out. Mixer state carries over between calls until Cleanup resets it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>One second of stereo output from 32 sources, in device-sized blocks.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class MixerBench
{
    private const int BlockFrames = 1024;

    /// <summary>
    /// Two floats per frame, left and right; reused for each block so the benchmark adds no
    /// allocation of its own.
    /// </summary>
    private readonly float[] _block = new float[BlockFrames * 2];
    private readonly List<AudioSource> _oneTimeSources = new();

    [GlobalSetup]
    public void Setup()
    {
        AudioSystem.Reset();
        var engine = new Engine();
        new SceneObject("ear", engine).AddBehaviour<AudioListener>();
        var engineHum = Synth.Tone(Waveform.Saw, 110f, 1f).LowPass(900f).Gain(0.2f).ToClip("hum");
        var stereoMusic = AudioClip.FromSamples(
            "music",
            Synth.Noise(2.5f * 2f, seed: 5).LowPass(2000f).Gain(0.1f).Samples,
            channels: 2);
        var skid = Synth.Noise(2.5f, seed: 9).BandPass(1200f).Gain(0.2f).ToClip("skid");
        for (var i = 0; i < 32; i++)
        {
            var looping = i % 2 == 0;
            var source = new AudioSource
            {
                Clip = i % 5 == 0 ? stereoMusic : looping ? engineHum : skid,
                Loop = looping,
                Pitch = 0.5f + (i % 7 * 0.25f),
                SpatialBlend = i % 3 == 0 ? 1f : 0f,
                Volume = 0.5f,
            };
            var speaker = new SceneObject("speaker " + i, engine);
            speaker.Transform.Position = new Vector3(i - 16f, 0f, i % 4 * 5f);
            speaker.AddBehaviour(source);
            if (!looping)
            {
                _oneTimeSources.Add(source);
            }
        }

        MixOneSecond();
        // A source that had stopped early would make the measured work smaller than 32 voices.
        if (AudioSystem.Mixer.PlayingVoiceCount != 32)
        {
            throw new InvalidOperationException($"{AudioSystem.Mixer.PlayingVoiceCount} of 32 sources still play after a second.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => AudioSystem.Reset();

    [Benchmark]
    public void MixOneSecond()
    {
        // Clips are long enough that every source plays through the whole second.
        foreach (var source in _oneTimeSources)
        {
            source.Play();
        }

        for (var left = AudioSystem.SampleRate; left > 0; left -= BlockFrames)
        {
            // The last block may be shorter: at a rate of 48,000, 46 full blocks leave 896 frames.
            AudioSystem.Mixer.Mix(_block.AsSpan(0, Math.Min(left, BlockFrames) * 2));
        }
    }
}

namespace Skyramp.Platform.Audio;

/// <summary>
/// Makes the game's sounds from oscillators and noise, for example a click:
/// <c>Synth.Sweep(Waveform.Sine, 2400, 1200, 0.05f).Decay(0.012f).ToClip("click")</c>.
/// </summary>
public static class Synth
{
    public static SynthLayer Tone(Waveform wave, float frequencyHz, float seconds) => Sweep(wave, frequencyHz, frequencyHz, seconds);

    /// <summary>A tone gliding from one pitch to another, evenly in octaves over its length.</summary>
    public static SynthLayer Sweep(Waveform wave, float fromHz, float toHz, float seconds)
    {
        var from = Math.Max(fromHz, 0.01f);
        var ratio = Math.Max(toHz, 0.01f) / (double)from;
        var last = Math.Max(1, Frames(seconds) - 1) / (double)AudioSystem.SampleRate;
        return Glide(wave, t => from * Math.Pow(ratio, Math.Min(t / last, 1.0)), seconds);
    }

    /// <summary>
    /// A tone whose pitch follows <paramref name="hzAt"/> (hertz at a time in seconds), for a voice's
    /// falling pitch and vibrato; the phase runs on smoothly however the pitch moves.
    /// </summary>
    public static SynthLayer Glide(Waveform wave, Func<double, double> hzAt, float seconds)
    {
        var samples = new float[Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = Math.Max(hzAt((double)i / AudioSystem.SampleRate), 0.01) / AudioSystem.SampleRate;
            samples[i] = Oscillator.Sample(wave, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }

        return new SynthLayer(samples);
    }

    /// <summary>White noise; the same seed always gives the same noise.</summary>
    public static SynthLayer Noise(float seconds, int seed)
    {
        var samples = new float[Frames(seconds)];
        var noise = new NoiseSource(seed);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = noise.Next();
        }

        return new SynthLayer(samples);
    }

    public static SynthLayer Silence(float seconds) => new(new float[Frames(seconds)]);

    /// <summary>All layers sounding together from the start.</summary>
    public static SynthLayer Mix(params SynthLayer[] layers) => layers.Aggregate(Silence(0f), (sum, layer) => sum.AddAtFrame(layer, 0));

    /// <summary>The layers one after another.</summary>
    public static SynthLayer Concat(params SynthLayer[] parts) =>
        parts.Aggregate(Silence(0f), (sum, part) => sum.AddAtFrame(part, sum.FrameCount));

    internal static int Frames(float seconds) =>
        float.IsFinite(seconds) ? (int)Math.Round(Math.Max(0f, seconds) * (double)AudioSystem.SampleRate) : 0;
}

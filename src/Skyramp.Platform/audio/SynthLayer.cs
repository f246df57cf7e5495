namespace Skyramp.Platform.Audio;

/// <summary>
/// A mono sound being built at <see cref="AudioSystem.SampleRate"/>. Every operation returns a
/// new layer and leaves this one as it was, so a layer can be reused as a part of several sounds.
/// </summary>
public sealed class SynthLayer
{
    private readonly float[] _samples;

    internal SynthLayer(float[] samples) => _samples = samples;

    public ReadOnlySpan<float> Samples => _samples;

    public int FrameCount => _samples.Length;

    public float Length => (float)_samples.Length / AudioSystem.SampleRate;

    public SynthLayer Gain(float gain) => Changed(s =>
    {
        for (var i = 0; i < s.Length; i++)
        {
            s[i] *= gain;
        }
    });

    /// <summary>Linear attack and decay to the sustain level, then a linear release ending on the last frame.</summary>
    public SynthLayer Adsr(float attack, float decay, float sustain, float release) =>
        Changed(s => Envelopes.Adsr(s, attack, decay, Math.Clamp(sustain, 0f, 1f), release));

    /// <summary>A struck sound: optional linear attack, then an exponential fall that reaches silence at the end.</summary>
    public SynthLayer Decay(float timeConstant, float attack = 0f) => Changed(s => Envelopes.Decay(s, timeConstant, attack));

    public SynthLayer LowPass(float cutoffHz) => Changed(s => Filters.LowPass(s, cutoffHz));

    public SynthLayer HighPass(float cutoffHz) => Changed(s => Filters.HighPass(s, cutoffHz));

    public SynthLayer BandPass(float centreHz, float q = 1f) => Changed(s => Filters.BandPass(s, centreHz, q));

    /// <summary>This layer with <paramref name="other"/> added from <paramref name="atSeconds"/> on; as long as both need.</summary>
    public SynthLayer Add(SynthLayer other, float atSeconds = 0f) => AddAtFrame(other, Synth.Frames(atSeconds));

    /// <summary>
    /// A loop that repeats without a click: the last <paramref name="crossfadeSeconds"/> fade into the
    /// start, so the loop is that much shorter and its end runs on into its first frame. Anything
    /// periodic in the shorter length (whole cycles) stays in step across the fold.
    /// </summary>
    public SynthLayer Looped(float crossfadeSeconds)
    {
        var fold = Math.Min(Synth.Frames(crossfadeSeconds), _samples.Length / 2);
        var loop = _samples[..(_samples.Length - fold)];
        for (var i = 0; i < fold; i++)
        {
            var into = (float)i / fold;
            loop[i] = (_samples[i] * into) + (_samples[loop.Length + i] * (1f - into));
        }

        return new SynthLayer(loop);
    }

    /// <summary>A 44.1 kHz mono clip; anything beyond full scale is clamped.</summary>
    public AudioClip ToClip(string name) => AudioClip.FromSamples(name, _samples);

    internal SynthLayer AddAtFrame(SynthLayer other, int offset)
    {
        var sum = new float[Math.Max(_samples.Length, offset + other._samples.Length)];
        _samples.CopyTo(sum, 0);
        for (var i = 0; i < other._samples.Length; i++)
        {
            sum[offset + i] += other._samples[i];
        }

        return new SynthLayer(sum);
    }

    private SynthLayer Changed(Action<float[]> change)
    {
        var copy = (float[])_samples.Clone();
        change(copy);
        return new SynthLayer(copy);
    }
}

namespace Skyramp.Platform.Audio;

/// <summary>Amplitude shapes, each reaching exactly zero on the last frame so clips end in silence.</summary>
internal static class Envelopes
{
    public static void Adsr(Span<float> samples, float attack, float decay, float sustain, float release)
    {
        var end = LastFrameTime(samples);
        var releaseStart = Math.Max(0f, end - release);
        var releaseFrom = Held(releaseStart, attack, decay, sustain);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / AudioSystem.SampleRate;
            var level = t < releaseStart
                ? Held(t, attack, decay, sustain)
                : releaseFrom * Fraction(end - t, end - releaseStart);
            samples[i] *= level;
        }
    }

    /// <summary>Exponential fall with the given time constant, bent so it lands on zero at the end.</summary>
    public static void Decay(Span<float> samples, float timeConstant, float attack)
    {
        var end = LastFrameTime(samples);
        var tau = Math.Max(timeConstant, 1e-4f);
        var floor = MathF.Exp(-end / tau);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / AudioSystem.SampleRate;
            var fall = floor < 1f ? (MathF.Exp(-t / tau) - floor) / (1f - floor) : 0f;
            samples[i] *= fall * Fraction(t, attack);
        }
    }

    /// <summary>Attack, decay and sustain: the level before the release begins.</summary>
    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack)
        {
            return t / attack;
        }

        return t < attack + decay ? 1f - ((1f - sustain) * (t - attack) / decay) : sustain;
    }

    /// <summary>How far a ramp of length <paramref name="whole"/> has got; a ramp of no length jumps at once.</summary>
    private static float Fraction(float part, float whole) =>
        whole > 0f ? Math.Clamp(part / whole, 0f, 1f) : part > 0f ? 1f : 0f;

    private static float LastFrameTime(Span<float> samples) => Math.Max(0, samples.Length - 1) / (float)AudioSystem.SampleRate;
}

/*
 * Filters a whole sound in place at the mixer's sample rate. Low-pass and high-pass share a
 * one-pole loop, while band-pass runs its own two-pole loop. Filter memory starts at zero on each
 * call, so splitting one sound across calls would restart it.
 */
namespace Skyramp.Platform.Audio;

/// <summary>The synthesiser's filters, run over a buffer in place.</summary>
internal static class Filters
{
    public static void LowPass(Span<float> samples, float cutoffHz) => OnePole(samples, cutoffHz, keepHighs: false);

    /// <summary>What the low-pass takes away.</summary>
    public static void HighPass(Span<float> samples, float cutoffHz) => OnePole(samples, cutoffHz, keepHighs: true);

    /// <summary>A biquad band-pass with 0 dB at the centre; higher <paramref name="q"/> is narrower.</summary>
    public static void BandPass(Span<float> samples, float centreHz, float q)
    {
        var w0 = 2.0 * Math.PI * Nyquist(centreHz) / AudioSystem.SampleRate;
        // The clamped centre keeps the sine positive, and the floor on q prevents division by
        // zero.
        var alpha = Math.Sin(w0) / (2.0 * Math.Max(q, 0.05f));
        var a0 = 1.0 + alpha;
        var b0 = (float)(alpha / a0);
        var a1 = (float)(-2.0 * Math.Cos(w0) / a0);
        var a2 = (float)((1.0 - alpha) / a0);
        float x1 = 0f, x2 = 0f, y1 = 0f, y2 = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            // The middle input coefficient is zero and the last is -b0, hence x - x2.
            var y = (b0 * (x - x2)) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
    }

    private static void OnePole(Span<float> samples, float cutoffHz, bool keepHighs)
    {
        // Smoothing factor between 0 and 1: 1000 Hz gives about 0.133.
        var a = 1f - MathF.Exp(-2f * MathF.PI * Nyquist(cutoffHz) / AudioSystem.SampleRate);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] = keepHighs ? samples[i] - low : low;
        }
    }

    /// <summary>
    /// Limits frequencies to 1 through 21609 Hz, just under half the rate.
    /// </summary>
    private static float Nyquist(float hz) => Math.Clamp(hz, 1f, AudioSystem.SampleRate * 0.49f);
}

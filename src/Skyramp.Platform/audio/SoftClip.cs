namespace Skyramp.Platform.Audio;

/// <summary>
/// Keeps the sum inside [-1, 1] without the harsh edge of a hard clamp: samples below the knee
/// pass untouched, louder ones bend smoothly towards full scale.
/// </summary>
internal static class SoftClip
{
    private const float Knee = 0.8f;
    private const float Headroom = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            var magnitude = MathF.Abs(s);
            if (magnitude > Knee)
            {
                samples[i] = MathF.CopySign(Knee + (Headroom * MathF.Tanh((magnitude - Knee) / Headroom)), s);
            }
        }
    }
}

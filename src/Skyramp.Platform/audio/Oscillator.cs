namespace Skyramp.Platform.Audio;

/// <summary>
/// One cycle of each waveform as a function of phase in [0, 1). Square and saw are smoothed at
/// their jumps (polyBLEP) so high notes do not fold back into harsh aliasing.
/// </summary>
internal static class Oscillator
{
    public static float Sample(Waveform wave, double phase, double phaseStep)
    {
        var p = (float)phase;
        var dt = (float)phaseStep;
        var halfOn = p >= 0.5f ? p - 0.5f : p + 0.5f;
        switch (wave)
        {
            case Waveform.Square:
                return (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(halfOn, dt);
            case Waveform.Saw:
                // Read half a cycle on so it starts at zero; its jump sits at phase 0.5.
                return (2f * halfOn) - 1f - Blep(halfOn, dt);
            case Waveform.Triangle:
                return p < 0.25f ? 4f * p : p < 0.75f ? 2f - (4f * p) : (4f * p) - 4f;
            default:
                return MathF.Sin(2f * MathF.PI * p);
        }
    }

    /// <summary>The correction around a unit jump at phase 0, for a phase advancing by <paramref name="dt"/>.</summary>
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}

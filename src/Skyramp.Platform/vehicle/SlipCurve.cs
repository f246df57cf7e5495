namespace Skyramp.Platform.Vehicle;

/// <summary>
/// How much of a tyre's grip a slip uses: a rounded rise to the peak at <see cref="PeakSlip"/>,
/// then a fall to <see cref="SlideFactor"/> by three times the peak, flat beyond. Signed like the slip.
/// </summary>
public readonly record struct SlipCurve(float PeakSlip, float SlideFactor)
{
    private const float FalloffEndInPeaks = 3f;

    public float Evaluate(float slip)
    {
        var x = MathF.Abs(slip) / MathF.Max(PeakSlip, 1e-4f);
        float share;
        if (x <= 1f)
        {
            share = x * (2f - x);
        }
        else if (x < FalloffEndInPeaks)
        {
            share = 1f - (1f - SlideFactor) * (x - 1f) / (FalloffEndInPeaks - 1f);
        }
        else
        {
            share = SlideFactor;
        }

        return MathF.CopySign(share, slip);
    }

    /// <summary>How far past its peak the slip is: 0 up to the peak, 1 once fully sliding.</summary>
    public float Overshoot(float slip) =>
        Math.Clamp((MathF.Abs(slip) / MathF.Max(PeakSlip, 1e-4f) - 1f) / (FalloffEndInPeaks - 1f), 0f, 1f);
}

namespace Skyramp.Platform.Vehicle;

/// <summary>Reads a torque curve: straight lines between its points, flat beyond the first and the last.</summary>
public static class TorqueCurve
{
    public static float At(IReadOnlyList<TorquePoint> curve, float rpm)
    {
        if (curve.Count == 0)
        {
            return 0f;
        }

        if (rpm <= curve[0].Rpm)
        {
            return curve[0].TorqueNm;
        }

        for (var i = 1; i < curve.Count; i++)
        {
            var high = curve[i];
            if (rpm <= high.Rpm)
            {
                var low = curve[i - 1];
                var span = high.Rpm - low.Rpm;
                var t = span > 0f ? (rpm - low.Rpm) / span : 1f;
                return low.TorqueNm + (high.TorqueNm - low.TorqueNm) * t;
            }
        }

        return curve[^1].TorqueNm;
    }
}

namespace Skyramp.Game.Vehicle;

/// <summary>The simple keyboard car's gearbox: the gear whose ratio keeps the engine between its two limits.</summary>
public static class CarGears
{
    /// <summary>
    /// Above <paramref name="maxRpm"/> the lowest gear that brings <paramref name="wheelRpm"/> × ratio
    /// back under it; below <paramref name="minRpm"/> the highest gear that brings it back over;
    /// otherwise (or when no gear does) the current one.
    /// </summary>
    public static int Shift(IReadOnlyList<float> ratios, int current, float wheelRpm, float minRpm, float maxRpm)
    {
        if (ratios.Count == 0)
        {
            return current;
        }

        current = Math.Clamp(current, 0, ratios.Count - 1);
        var engineRpm = wheelRpm * ratios[current];
        if (engineRpm >= maxRpm)
        {
            for (var gear = 0; gear < ratios.Count; gear++)
            {
                if (wheelRpm * ratios[gear] < maxRpm)
                {
                    return gear;
                }
            }
        }
        else if (engineRpm <= minRpm)
        {
            for (var gear = ratios.Count - 1; gear >= 0; gear--)
            {
                if (wheelRpm * ratios[gear] > minRpm)
                {
                    return gear;
                }
            }
        }

        return current;
    }
}

namespace Skyramp.Platform.Animation;

/// <summary>Finding where a clip time falls among sorted key times: shared by bone tracks and float curves.</summary>
internal static class KeyTimes
{
    /// <summary>
    /// The keys before and after <paramref name="time"/> and how far it is between them (0..1); the
    /// same key twice on a key and outside the keyed span, where the end key holds.
    /// </summary>
    public static (int Before, int After, float T) Locate(float[] times, float time)
    {
        var last = times.Length - 1;
        if (time <= times[0])
        {
            return (0, 0, 0f);
        }

        if (time >= times[last])
        {
            return (last, last, 0f);
        }

        var found = Array.BinarySearch(times, time);
        if (found >= 0)
        {
            return (found, found, 0f);
        }

        var after = ~found;
        var before = after - 1;
        return (before, after, (time - times[before]) / (times[after] - times[before]));
    }
}

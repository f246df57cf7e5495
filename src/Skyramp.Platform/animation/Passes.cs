namespace Skyramp.Platform.Animation;

/// <summary>How often a looping time crosses a mark, so nothing is missed when a frame skips over it.</summary>
internal static class Passes
{
    /// <summary>
    /// The number of k ≥ 0 with <paramref name="from"/> &lt; mark + k × period ≤ <paramref name="to"/>
    /// (or ≤ both ends with <paramref name="includeFrom"/>); without a period the mark counts once at most.
    /// </summary>
    public static int Count(double from, double to, double mark, double period, bool includeFrom)
    {
        if (to < from)
        {
            return 0;
        }

        if (period <= 0d)
        {
            return (includeFrom ? from <= mark : from < mark) && mark <= to ? 1 : 0;
        }

        var first = includeFrom ? Math.Ceiling((from - mark) / period) : Math.Floor((from - mark) / period) + 1d;
        first = Math.Max(first, 0d);
        var last = Math.Floor((to - mark) / period);
        return last < first ? 0 : (int)(last - first + 1d);
    }
}

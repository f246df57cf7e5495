using System.Globalization;

namespace Skyramp.Desktop.Host;

/// <summary>
/// Per-frame wall times, and their median once the first frames (shader compiles, uploads) are left
/// out. Only the latest <see cref="WindowFrames"/> are kept, so a run of any length holds the same
/// memory; a shorter run's median is over every frame past the warm-up.
/// </summary>
internal sealed class FrameTimeStats
{
    public const int WarmUpFrames = 5;

    /// <summary>About 22 minutes at 50 frames per second, in half a megabyte.</summary>
    public const int WindowFrames = 1 << 16;

    private readonly double[] _window;
    private long _count;

    /// <param name="expectedFrames">The frames the run will record, when known: a short run then takes no full window.</param>
    public FrameTimeStats(int? expectedFrames = null) =>
        _window = new double[Math.Clamp(expectedFrames ?? WindowFrames, 1, WindowFrames)];

    public long Count => _count;

    public void Add(double seconds) => _window[_count++ % _window.Length] = seconds;

    /// <summary>Median in milliseconds; with too few frames to spare a warm-up, of all of them.</summary>
    public double MedianMilliseconds()
    {
        if (_count == 0)
        {
            return 0;
        }

        var skip = _count > WarmUpFrames * 2 ? WarmUpFrames : 0;
        var first = Math.Max(Math.Max(0, _count - _window.Length), skip);
        var sorted = new double[_count - first];
        for (var i = first; i < _count; i++)
        {
            sorted[i - first] = _window[i % _window.Length];
        }

        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        return median * 1000;
    }

    public string Summary() =>
        string.Create(CultureInfo.InvariantCulture, $"Frames: {Count}, median frame time: {MedianMilliseconds():0.00} ms");
}

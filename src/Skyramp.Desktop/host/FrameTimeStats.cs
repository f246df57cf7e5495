using System.Globalization;

namespace Skyramp.Desktop.Host;

/// <summary>Per-frame wall times, and their median once the first frames (shader compiles, uploads) are left out.</summary>
internal sealed class FrameTimeStats
{
    public const int WarmUpFrames = 5;

    private readonly List<double> _seconds;

    /// <param name="capacity">The frames to be recorded, when known: the list then never grows during the run.</param>
    public FrameTimeStats(int capacity = 0) => _seconds = new List<double>(capacity);

    public int Count => _seconds.Count;

    public void Add(double seconds) => _seconds.Add(seconds);

    /// <summary>Median in milliseconds; with too few frames to spare a warm-up, of all of them.</summary>
    public double MedianMilliseconds()
    {
        if (_seconds.Count == 0)
        {
            return 0;
        }

        var skip = _seconds.Count > WarmUpFrames * 2 ? WarmUpFrames : 0;
        var sorted = _seconds.Skip(skip).Order().ToArray();
        var mid = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        return median * 1000;
    }

    public string Summary() =>
        string.Create(CultureInfo.InvariantCulture, $"Frames: {Count}, median frame time: {MedianMilliseconds():0.00} ms");
}

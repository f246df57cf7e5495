using System.Diagnostics;

namespace Skyramp.Desktop.Host;

/// <summary>
/// Holds frames to a target rate: sleeps while the next frame is well ahead, then spins the
/// last stretch, because sleeps overshoot by a millisecond or more.
/// </summary>
internal sealed class FramePacer
{
    private const double SpinSeconds = 0.002;

    private long _deadline;

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>; 0 or less returns at once.</summary>
    public void Wait(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            _deadline = now;
            return;
        }

        var period = Stopwatch.Frequency / framesPerSecond;
        _deadline += period;
        // A long frame (or the first one) restarts the schedule instead of rushing to catch up.
        if (_deadline < now - period || _deadline > now + period)
        {
            _deadline = now + period;
        }

        while (true)
        {
            var left = (double)(_deadline - Stopwatch.GetTimestamp()) / Stopwatch.Frequency;
            if (left <= 0)
            {
                return;
            }

            if (left > SpinSeconds)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left - SpinSeconds));
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}

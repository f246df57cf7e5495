using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Ads;

/// <summary>
/// Calls due at a real time, run in the order they fall due by the frame that reaches it, on the
/// game thread. A call queued while the due ones run waits for the next frame.
/// </summary>
internal sealed class RealTimeQueue
{
    private readonly List<(double Due, long Order, Action Call)> _pending = new();
    private readonly List<(double Due, long Order, Action Call)> _due = new();
    private long _order;

    public void At(double due, Action call) => _pending.Add((due, _order++, call));

    public void RunDue(double now)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due <= now)
            {
                _due.Add(_pending[i]);
                _pending.RemoveAt(i--);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var (_, _, call) in _due)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Log.Error($"An ad notification's listener failed: {e}");
            }
        }

        _due.Clear();
    }
}

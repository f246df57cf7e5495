using System.Collections;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Time;

/// <summary>
/// A running timed sequence: a C# iterator that yields <see cref="Wait"/>s, null (one frame),
/// another iterator (run it to the end first) or another <see cref="Sequence"/> (wait for it).
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private Sequence? _awaited;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>True until the iterator ends, throws or the sequence is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _wait = null;
        _awaited = null;
    }

    /// <summary>Runs the sequence up to its next wait if the current one is over.</summary>
    internal void Advance(Clock clock)
    {
        if (!IsRunning)
        {
            return;
        }

        if (_wait != null && !_wait.IsOver(clock))
        {
            return;
        }

        if (_awaited is { IsRunning: true })
        {
            return;
        }

        _wait = null;
        _awaited = null;
        Step(clock);
    }

    /// <summary>Moves the iterators on until one yields something that waits.</summary>
    internal void Step(Clock clock)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Sequence of '{Owner.SceneObject.Name}' ({Owner.GetType().Name}) failed: {e}");
                Stop();
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    wait.Begin(clock);
                    _wait = wait;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Sequence other:
                    if (other.IsRunning)
                    {
                        _awaited = other;
                        return;
                    }

                    continue;
                default:
                    return;
            }
        }

        IsRunning = false;
    }
}

/*
 * Keeps the timed sequences and delayed calls in two lists and moves them on against one shared
 * clock. Callers add entries at any time, but stopping or cancelling just marks them. Advance
 * steps the sequences first, then runs the calls that are due, and drops the marked entries at the
 * end, so list positions hold while callbacks change things.
 */
using System.Collections;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Time;

/// <summary>Runs the timed sequences and delayed calls of every behaviour, once per frame.</summary>
public sealed class Scheduler
{
    /// <summary>
    /// Due times and clock time are sums of fractions, so a call may run up to this many seconds
    /// early instead of a frame late.
    /// </summary>
    private const double Tolerance = 1e-6;

    private readonly Clock _clock;
    private readonly List<Sequence> _sequences = new();
    private readonly List<DelayedCall> _calls = new();

    internal Scheduler(Clock clock) => _clock = clock;

    public int RunningSequenceCount => _sequences.Count(s => s.IsRunning);

    public int PendingCallCount => _calls.Count(c => !c.Cancelled);

    /// <summary>Starts a sequence; it runs at once up to its first wait.</summary>
    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        // Listed before its first step, so a routine that calls StopAll on its own owner in that
        // step is found and stopped.
        var sequence = new Sequence(owner, routine);
        _sequences.Add(sequence);
        sequence.Step(_clock);
        return sequence;
    }

    public void Stop(Sequence sequence) => sequence.Stop();

    public void StopAll(Behaviour owner)
    {
        foreach (var sequence in _sequences)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    /// <summary>
    /// A negative delay counts as 0, and a repeat of 0 or less makes a single call.
    /// </summary>
    public void Invoke(Behaviour owner, string name, Action action, float delay, float repeatEvery = 0f) =>
        _calls.Add(new DelayedCall(owner, name, action, _clock.Time + Math.Max(0f, delay), Math.Max(0f, repeatEvery)));

    public bool IsInvoking(Behaviour owner, string name) =>
        _calls.Any(c => !c.Cancelled && c.Owner == owner && c.Name == name);

    public bool IsInvoking(Behaviour owner) => _calls.Any(c => !c.Cancelled && c.Owner == owner);

    /// <summary>Cancels the owner's calls of that name, or all of them when the name is null.</summary>
    public void CancelInvoke(Behaviour owner, string? name = null)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (name == null || call.Name == name))
            {
                call.Cancelled = true;
            }
        }
    }

    /// <summary>Sequences end when their object is switched off, like an interrupted animation.</summary>
    internal void StopSequencesOf(SceneObject sceneObject)
    {
        foreach (var sequence in _sequences)
        {
            if (sequence.Owner.SceneObject == sceneObject)
            {
                sequence.Stop();
            }
        }
    }

    /// <summary>Forgets everything an object's behaviours had pending (the object is going away).</summary>
    internal void Forget(SceneObject sceneObject)
    {
        StopSequencesOf(sceneObject);
        foreach (var call in _calls)
        {
            if (call.Owner.SceneObject == sceneObject)
            {
                call.Cancelled = true;
            }
        }
    }

    internal void Advance()
    {
        // The count is fixed up front: a sequence started during this loop has already run to its
        // first wait and is next looked at in the following pass.
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _sequences[i];
            sequence.Advance(_clock);
        }

        // Read after the sequences have run, so a zero-delay call they have just added still runs
        // in this pass.
        count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || _clock.Time + Tolerance < call.Due)
            {
                continue;
            }

            // Rescheduled or marked before it runs, so the action can cancel its own repeat, and
            // IsInvoking no longer counts a single call.
            if (call.RepeatEvery > 0f)
            {
                // Counted from the old due time, so lateness doesn't add up: due at 1.0, repeating
                // every 0.5 and run at 1.07, it is next due at 1.5.
                call.Due += call.RepeatEvery;
            }
            else
            {
                call.Cancelled = true;
            }

            Run(call);
        }

        _sequences.RemoveAll(s => !s.IsRunning);
        _calls.RemoveAll(c => c.Cancelled);
    }

    private static void Run(DelayedCall call)
    {
        // A throwing action is logged here, so the calls after it still run.
        try
        {
            call.Action();
        }
        catch (Exception e)
        {
            Log.Error($"Delayed call '{call.Name}' of '{call.Owner.SceneObject.Name}' failed: {e}");
        }
    }
}

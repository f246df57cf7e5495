using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Turns the overlaps each step saw into trigger enters and exits, once per collider pair however
/// many shapes overlap, and delivers them after the step. A collider that goes away while inside
/// owes its exit only if its enter was delivered; an enter whose pair ended before delivery is dropped.
/// A step's exits, then its enters, go out by collider ids, whatever order the overlaps were found in.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<ColliderPair, TriggerOverlap> _overlaps = new();
    private static readonly Comparison<TriggerOverlap> ByPair = static (x, y) => ColliderPair.ById(x.Pair, y.Pair);

    private readonly OrderedSet<ColliderPair> _seen = new();
    private readonly List<TriggerOverlap> _ending = new();
    private readonly Stack<TriggerOverlap> _spare = new();
    private List<(TriggerOverlap Overlap, bool Entered)> _pending = new();
    private List<(TriggerOverlap Overlap, bool Entered)> _delivering = new();

    public void Saw(Collider a, Collider b)
    {
        _seen.Add(ColliderPair.Of(a, b));
    }

    /// <summary>
    /// Ends the overlaps the step did not see, when the step could have seen them (a pair of bodies
    /// at rest is not tested, and keeps its state), and starts the new ones.
    /// </summary>
    public void EndStep(Func<ColliderPair, bool> couldTest)
    {
        foreach (var overlap in _overlaps.Values)
        {
            if (!_seen.Contains(overlap.Pair) && couldTest(overlap.Pair))
            {
                _ending.Add(overlap);
            }
        }

        EndCollected();
        _seen.Sort(ColliderPair.ById);
        foreach (var pair in _seen)
        {
            if (!_overlaps.ContainsKey(pair))
            {
                var overlap = (_spare.Count > 0 ? _spare.Pop() : new TriggerOverlap()).Begin(pair);
                _overlaps.Add(pair, overlap);
                _pending.Add((overlap, true));
            }
        }

        _seen.Clear();
    }

    /// <summary>The collider left the world: its overlaps end now.</summary>
    public void Forget(Collider collider)
    {
        foreach (var overlap in _overlaps.Values)
        {
            if (overlap.Pair.Involves(collider))
            {
                _ending.Add(overlap);
            }
        }

        EndCollected();
    }

    public void Deliver(Engine engine)
    {
        // Events raised by the callbacks (a destroy inside an enter) wait for the next delivery.
        (_pending, _delivering) = (_delivering, _pending);
        // An overlap's last event is its exit, or an enter that came too late; then it is spare.
        foreach (var (overlap, entered) in _delivering)
        {
            if (entered)
            {
                if (overlap.Ended)
                {
                    Recycle(overlap);
                    continue;
                }

                overlap.Announced = true;
            }

            Send(engine, overlap, entered);
            if (!entered)
            {
                Recycle(overlap);
            }
        }

        _delivering.Clear();
    }

    private static void Send(Engine engine, TriggerOverlap overlap, bool entered)
    {
        var (a, b) = (overlap.Pair.A, overlap.Pair.B);
        Action<Engine, SceneObject, Collider> send = entered
            ? static (e, target, other) => e.SendTriggerEnter(target, other)
            : static (e, target, other) => e.SendTriggerExit(target, other);

        // The trigger's side hears first.
        if (a.IsTrigger || !b.IsTrigger)
        {
            EventRecipients.Send(engine, a, overlap.BodyObjectA, b, send);
            EventRecipients.Send(engine, b, overlap.BodyObjectB, a, send);
        }
        else
        {
            EventRecipients.Send(engine, b, overlap.BodyObjectB, a, send);
            EventRecipients.Send(engine, a, overlap.BodyObjectA, b, send);
        }
    }

    private void Recycle(TriggerOverlap overlap)
    {
        overlap.Clear();
        _spare.Push(overlap);
    }

    private void EndCollected()
    {
        _ending.Sort(ByPair);
        foreach (var overlap in _ending)
        {
            _overlaps.Remove(overlap.Pair);
            overlap.Ended = true;
            if (overlap.Announced)
            {
                _pending.Add((overlap, false));
            }
        }

        _ending.Clear();
    }
}

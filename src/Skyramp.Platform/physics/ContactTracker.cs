using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Skyramp.Platform.Scene;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Reports a contact when two colliders start touching. Jitter keeps one arbiter per shape pair
/// (a box on a mesh touches several triangles, and new ones as it slides), so arbiters are counted
/// per collider pair and only the first one begins a contact. The contact is read while Jitter
/// reports it (the velocities are still those of the impact) and delivered after the step; no
/// arbiter is kept. A step's new contacts go out by collider ids, not in the order Jitter made
/// their arbiters.
/// </summary>
internal sealed class ContactTracker
{
    private static readonly Comparison<ContactRecord> ByPair = static (x, y) => ColliderPair.ById(ColliderPair.Of(x.A, x.B), ColliderPair.Of(y.A, y.B));

    private readonly Dictionary<ArbiterKey, ColliderPair> _arbiters = new();
    private readonly Dictionary<ColliderPair, int> _touching = new();
    private readonly Action<Arbiter> _onBegin;
    private readonly Action<Arbiter> _onEnd;
    private List<ContactRecord> _pending = new();
    private List<ContactRecord> _delivering = new();
    private int _stepStart;

    public ContactTracker()
    {
        _onBegin = OnBegin;
        _onEnd = OnEnd;
    }

    public void Watch(JitterBody body)
    {
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
    }

    /// <summary>The collider left the world: it touches nothing any more.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in _arbiters.ToArray())
        {
            if (pair.Involves(collider))
            {
                _arbiters.Remove(key);
                _touching.Remove(pair);
            }
        }
    }

    /// <summary>Puts the contacts begun in the step just taken in their order.</summary>
    public void EndStep()
    {
        CollectionsMarshal.AsSpan(_pending)[_stepStart..].Sort(ByPair);
        _stepStart = _pending.Count;
    }

    public void Deliver(Engine engine)
    {
        (_pending, _delivering) = (_delivering, _pending);
        _stepStart = 0;
        foreach (var record in _delivering)
        {
            if (record.A.World == null || record.B.World == null)
            {
                continue;
            }

            EventRecipients.Send(engine, record.A, record.BodyObjectA, record.ForA(), static (e, target, c) => e.SendContact(target, c));
            EventRecipients.Send(engine, record.B, record.BodyObjectB, record.ForB(), static (e, target, c) => e.SendContact(target, c));
        }

        _delivering.Clear();
    }

    private static ContactRecord Record(Arbiter arbiter, Collider first, Collider second)
    {
        ref var data = ref arbiter.Handle.Data;
        Span<ContactPoint> points = stackalloc ContactPoint[ContactPoints.Capacity];
        var count = 0;
        var relative = Vector3.Zero;
        ReadContact(arbiter, data.Contact0, ContactData.MaskContact0, points, ref count, ref relative);
        ReadContact(arbiter, data.Contact1, ContactData.MaskContact1, points, ref count, ref relative);
        ReadContact(arbiter, data.Contact2, ContactData.MaskContact2, points, ref count, ref relative);
        ReadContact(arbiter, data.Contact3, ContactData.MaskContact3, points, ref count, ref relative);
        var forA = new ContactPoints(points[..count]);
        return new ContactRecord(first, second, EventRecipients.BodyObjectOf(first), EventRecipients.BodyObjectOf(second), forA, relative);
    }

    private static void ReadContact(Arbiter arbiter, in ContactData.Contact contact, uint mask, Span<ContactPoint> points, ref int count, ref Vector3 relative)
    {
        if ((arbiter.Handle.Data.UsageMask & mask) == 0)
        {
            return;
        }

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        Vector3 r1 = contact.RelativePosition1;
        Vector3 r2 = contact.RelativePosition2;
        var point = ((Vector3)body1.Position + r1 + (Vector3)body2.Position + r2) * 0.5f;

        // Jitter's normal points from body 1 to body 2; side A is body 1.
        points[count++] = new ContactPoint(point, -Vector3.Normalize(contact.Normal));
        if (count == 1)
        {
            relative = PointVelocity(body2, r2) - PointVelocity(body1, r1);
        }
    }

    private static Vector3 PointVelocity(JitterBody body, Vector3 offset) =>
        (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, offset);

    private void OnBegin(Arbiter arbiter)
    {
        // Both bodies report the same arbiter.
        var key = arbiter.Handle.Data.Key;
        if (_arbiters.ContainsKey(key))
        {
            return;
        }

        var first = PhysicsBody.ColliderOf(arbiter.Body1, key);
        var second = PhysicsBody.ColliderOf(arbiter.Body2, key);
        if (first == null || second == null)
        {
            return;
        }

        var pair = ColliderPair.Of(first, second);
        _arbiters.Add(key, pair);
        var count = _touching.GetValueOrDefault(pair) + 1;
        _touching[pair] = count;
        if (count == 1)
        {
            _pending.Add(Record(arbiter, first, second));
        }
    }

    private void OnEnd(Arbiter arbiter)
    {
        if (!_arbiters.Remove(arbiter.Handle.Data.Key, out var pair))
        {
            return;
        }

        var count = _touching.GetValueOrDefault(pair) - 1;
        if (count > 0)
        {
            _touching[pair] = count;
        }
        else
        {
            _touching.Remove(pair);
        }
    }
}

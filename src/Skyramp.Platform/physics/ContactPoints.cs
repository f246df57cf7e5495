using System.Collections;
using System.Runtime.CompilerServices;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Physics;

/// <summary>
/// The points of one contact, held inline (a shape pair touches in at most four points), so
/// reporting a contact allocates nothing and a copy kept by a receiver never changes.
/// </summary>
public readonly struct ContactPoints : IReadOnlyList<ContactPoint>
{
    public const int Capacity = 4;

    private readonly Buffer _points;

    public ContactPoints(ReadOnlySpan<ContactPoint> points)
    {
        if (points.Length > Capacity)
        {
            Log.Warning($"A contact has {points.Length} points; only the first {Capacity} are kept.");
            points = points[..Capacity];
        }

        points.CopyTo(_points);
        Count = points.Length;
    }

    public int Count { get; }

    public ContactPoint this[int index] =>
        (uint)index < (uint)Count ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The same points with their normals turned round: the contact seen from the other side.</summary>
    public ContactPoints Flipped()
    {
        Span<ContactPoint> flipped = stackalloc ContactPoint[Count];
        for (var i = 0; i < Count; i++)
        {
            flipped[i] = _points[i] with { Normal = -_points[i].Normal };
        }

        return new ContactPoints(flipped);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<ContactPoint> IEnumerable<ContactPoint>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<ContactPoint>
    {
        private readonly ContactPoints _points;
        private int _index;

        internal Enumerator(ContactPoints points)
        {
            _points = points;
            _index = -1;
        }

        public readonly ContactPoint Current => _points[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _points.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }

    [InlineArray(Capacity)]
    private struct Buffer
    {
        private ContactPoint _first;
    }
}

namespace Skyramp.Platform.Physics;

/// <summary>Two colliders in a fixed order (lower id first), so a pair has one key whichever side reports it.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    /// <summary>
    /// By the colliders' ids, which follow the order they joined the world: events of one step go
    /// out in this order, not in the order Jitter happened to find the pairs.
    /// </summary>
    public static readonly Comparison<ColliderPair> ById = static (x, y) =>
        x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id);

    public static ColliderPair Of(Collider first, Collider second) =>
        first.Id <= second.Id ? new ColliderPair(first, second) : new ColliderPair(second, first);

    public bool Involves(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);
}

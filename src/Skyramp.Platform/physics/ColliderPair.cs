namespace Skyramp.Platform.Physics;

/// <summary>Two colliders in a fixed order (lower id first), so a pair has one key whichever side reports it.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider first, Collider second) =>
        first.Id <= second.Id ? new ColliderPair(first, second) : new ColliderPair(second, first);

    public bool Involves(Collider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);
}

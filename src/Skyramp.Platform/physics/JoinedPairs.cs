namespace Skyramp.Platform.Physics;

/// <summary>
/// Pairs of rigid bodies held by a joint that asked for them not to collide: neighbouring bones of
/// a ragdoll overlap at their joints and would otherwise push each other apart.
/// </summary>
internal sealed class JoinedPairs
{
    // Both orders are stored, so a lookup needs no ordering of the two bodies.
    private readonly Dictionary<(RigidBody, RigidBody), int> _joints = new();

    public void Add(RigidBody a, RigidBody b)
    {
        Count(a, b, 1);
        Count(b, a, 1);
    }

    public void Remove(RigidBody a, RigidBody b)
    {
        Count(a, b, -1);
        Count(b, a, -1);
    }

    public bool Contains(RigidBody? a, RigidBody? b) =>
        _joints.Count > 0 && a != null && b != null && _joints.ContainsKey((a, b));

    private void Count((RigidBody, RigidBody) key, int change)
    {
        var count = _joints.GetValueOrDefault(key) + change;
        if (count > 0)
        {
            _joints[key] = count;
        }
        else
        {
            _joints.Remove(key);
        }
    }

    private void Count(RigidBody a, RigidBody b, int change) => Count((a, b), change);
}

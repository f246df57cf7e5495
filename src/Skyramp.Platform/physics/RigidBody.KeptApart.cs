namespace Skyramp.Platform.Physics;

/// <summary>
/// Bodies that never meet, neither touching nor overlapping as triggers: parts of one thing that
/// overlap by design, such as a walking character's body and the bones of its own model. The pair is
/// refused in the broad phase, so it costs nothing in the narrow phase.
/// </summary>
public sealed partial class RigidBody
{
    private HashSet<RigidBody>? _keptApart;

    /// <summary>This body and <paramref name="other"/> stop meeting, for good.</summary>
    public void KeepApartFrom(RigidBody other)
    {
        (_keptApart ??= new HashSet<RigidBody>()).Add(other);
        (other._keptApart ??= new HashSet<RigidBody>()).Add(this);
    }

    internal bool IsKeptApartFrom(RigidBody? other) => other != null && _keptApart != null && _keptApart.Contains(other);
}

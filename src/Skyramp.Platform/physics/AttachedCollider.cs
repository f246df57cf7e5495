namespace Skyramp.Platform.Physics;

/// <summary>A collider on a body, with what its shapes were built from, to notice when they go stale.</summary>
internal sealed class AttachedCollider
{
    public AttachedCollider(Collider collider) => Collider = collider;

    public Collider Collider { get; }

    public RelativePose Pose { get; set; }

    /// <summary>The collider transform's version when last checked.</summary>
    public int Version { get; set; } = -1;

    public int Layer { get; set; }
}

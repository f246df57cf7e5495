using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Decides which shape pairs touch: the layer matrix in the broad phase, and in the narrow phase
/// triggers, which record the overlap and never make a contact; two bodies whose joint keeps
/// them apart, or that were kept apart, never meet at all. Everything else goes on to the
/// filter that was there before (Jitter's triangle-edge filter, which smooths mesh seams).
/// Runs on the game thread: the world steps single-threaded.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter? _next;
    private readonly TriggerTracker _triggers;

    public PairFilter(INarrowPhaseFilter? next, TriggerTracker triggers)
    {
        _next = next;
        _triggers = triggers;
    }

    public JoinedPairs Joined { get; } = new();

    public static bool LayersCollide(Collider a, Collider b) => PhysicsLayers.GetCollision(a.Layer, b.Layer);

    /// <summary>Whether the two colliders may touch at all: their layers meet and neither a joint nor their bodies keep them apart.</summary>
    public bool Collide(Collider a, Collider b) =>
        LayersCollide(a, b)
        && !Joined.Contains(a.AttachedRigidBody, b.AttachedRigidBody)
        && a.AttachedRigidBody?.IsKeptApartFrom(b.AttachedRigidBody) != true;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not IColliderShape a || proxyB is not IColliderShape b || Collide(a.Collider, b.Collider);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is IColliderShape a && shapeB is IColliderShape b)
        {
            if (!Collide(a.Collider, b.Collider))
            {
                return false;
            }

            if (a.Collider.IsTrigger || b.Collider.IsTrigger)
            {
                if (penetration >= 0f)
                {
                    _triggers.Saw(a.Collider, b.Collider);
                }

                return false;
            }
        }

        return _next?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }
}

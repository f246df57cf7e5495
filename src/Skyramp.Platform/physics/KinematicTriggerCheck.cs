using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Jitter only tests pairs with an awake dynamic body, so a kinematic body (a character on a
/// controller, a moving platform) never meets a static or kinematic trigger on its own. This tests
/// those pairs by hand after each step, for the kinematic bodies only.
/// </summary>
internal sealed class KinematicTriggerCheck
{
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public void Run(JitterWorld world, List<PhysicsBody> bodies, TriggerTracker triggers, PairFilter filter)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic)
            {
                CheckBody(world, body.Jitter, triggers, filter);
            }
        }
    }

    private static bool Overlaps(RigidBodyShape a, JitterBody bodyA, RigidBodyShape b, JitterBody bodyB)
    {
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    private void CheckBody(JitterWorld world, JitterBody body, TriggerTracker triggers, PairFilter filter)
    {
        foreach (var shape in body.Shapes)
        {
            if (shape is not IColliderShape own)
            {
                continue;
            }

            _candidates.Clear();
            var box = shape.WorldBoundingBox;
            world.DynamicTree.Query(_candidates, in box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape otherShape || proxy is not IColliderShape other)
                {
                    continue;
                }

                var otherBody = otherShape.RigidBody;
                if (otherBody == body || otherBody.Tag is not PhysicsBody { IsAwakeDynamic: false } otherPhysics)
                {
                    continue;
                }

                // Two kinematic bodies meet from both sides; the one made first tests the pair.
                if (otherPhysics.IsKinematic && otherBody.RigidBodyId < body.RigidBodyId)
                {
                    continue;
                }

                if ((own.Collider.IsTrigger || other.Collider.IsTrigger)
                    && filter.Collide(own.Collider, other.Collider)
                    && Overlaps(shape, body, otherShape, otherBody))
                {
                    triggers.Saw(own.Collider, other.Collider);
                }
            }
        }
    }
}

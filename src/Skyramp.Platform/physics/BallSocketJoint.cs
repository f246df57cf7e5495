using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterJoint = Jitter2.Dynamics.Constraints.Joint;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>Holds the object's rigid body at <see cref="Joint.Anchor"/> and lets it turn every way about it: a tow hook, a hanging sign.</summary>
public sealed class BallSocketJoint : Joint
{
    private BallSocket? _socket;

    protected override JitterJoint Build(JitterWorld world, JitterBody connected, JitterBody own, Vector3 center)
    {
        _socket = world.CreateConstraint<BallSocket>(connected, own);
        _socket.Initialize(center);
        return new ConstraintGroup(_socket);
    }

    protected override BallSocket? Pivot => _socket;

    protected override (float Linear, float Angular) Impulses() => (_socket == null ? 0f : ((Vector3)_socket.Impulse).Length(), 0f);

    protected override void Forgotten() => _socket = null;
}

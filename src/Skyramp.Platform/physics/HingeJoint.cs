using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Skyramp.Platform.Mathx;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JitterJoint = Jitter2.Dynamics.Constraints.Joint;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Hinges the object's rigid body to what it is joined to: a door, a barrier arm, a wheel.
/// <see cref="Angle"/> counts from the pose the hinge was built in.
/// </summary>
public sealed class HingeJoint : Joint
{
    private JitterHinge? _joint;
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private JointLimits _limits = new(-45f, 45f);
    private bool _useMotor;
    private JointMotor _motor;

    /// <summary>The axis turned about, in the object's own space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => Remake(ref _axis, value);
    }

    public bool UseLimits
    {
        get => _useLimits;
        set => Remake(ref _useLimits, value);
    }

    /// <summary>Degrees either side of the built pose; positive turns right-handed about <see cref="Axis"/>.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set
        {
            _limits = value;
            if (_joint != null && _useLimits)
            {
                _joint.HingeAngle.Limit = value.ToAngularLimit();
            }
        }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set => Remake(ref _useMotor, value);
    }

    public JointMotor Motor
    {
        get => _motor;
        set
        {
            _motor = value;
            ApplyMotor();
        }
    }

    /// <summary>How far the body has turned about the axis relative to what it is hinged to, in degrees.</summary>
    public float Angle => _joint?.HingeAngle.Angle.Degree ?? 0f;

    protected override JitterJoint Build(JitterWorld world, JitterBody connected, JitterBody own, Vector3 center)
    {
        var axis = Vector3.Normalize(Direction(own, _axis));
        var limit = _useLimits ? _limits.ToAngularLimit() : AngularLimit.Full;
        _joint = new JitterHinge(world, connected, own, center, axis, limit, _useMotor ? JointDrive.Motor : JointDrive.None);
        ApplyMotor();
        return _joint;
    }

    protected override BallSocket? Pivot => _joint?.BallSocket;

    // Jitter's hinge angle solves on quaternion terms, whose impulse reads twice the torque it
    // carries (measured against a known load); the cone and twist limits read true.
    protected override (float Linear, float Angular) Impulses() =>
        _joint == null ? (0f, 0f) : (((Vector3)_joint.BallSocket.Impulse).Length(), 0.5f * ((Vector3)_joint.HingeAngle.Impulse).Length());

    protected override void Forgotten() => _joint = null;

    private void ApplyMotor()
    {
        if (_joint?.Motor is { } motor)
        {
            motor.TargetVelocity = _motor.TargetVelocity * Rotations.Deg2Rad;
            motor.MaximumTorque = Math.Max(0f, _motor.MaxTorque);
        }
    }
}

using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Hinges the object's rigid body to <see cref="ConnectedBody"/>, or to the world when that is
/// null: a door, a barrier arm, a wheel. The joint is made at the first physics step after both
/// bodies exist, from the poses they have then; <see cref="Angle"/> counts from there.
/// </summary>
public sealed class HingeJoint : Behaviour
{
    private JitterHinge? _joint;
    private RigidBody? _builtFor;
    private RigidBody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private JointLimits _limits = new(-45f, 45f);
    private bool _useMotor;
    private JointMotor _motor;
    private bool _warnedNoBody;

    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set => Remake(ref _connectedBody, value);
    }

    /// <summary>The pivot, in the object's own space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => Remake(ref _anchor, value);
    }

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
                _joint.HingeAngle.Limit = ToAngularLimit(value);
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

    public bool IsBroken { get; private set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Lets the bodies go for good.</summary>
    public void Break()
    {
        Drop();
        IsBroken = true;
    }

    internal bool Uses(RigidBody rigidBody) => _builtFor == rigidBody || _connectedBody == rigidBody;

    internal void TryBuild(JitterWorld world)
    {
        if (_joint != null || IsBroken)
        {
            return;
        }

        var own = SceneObject.GetBehaviour<RigidBody>();
        if (own?.Body == null)
        {
            if (own == null && !_warnedNoBody)
            {
                _warnedNoBody = true;
                Log.Warning($"HingeJoint on '{Name}' needs a RigidBody on the same object; it holds nothing.");
            }

            return;
        }

        if (_connectedBody != null && _connectedBody.Body == null)
        {
            return;
        }

        var center = Transform.TransformPoint(_anchor);
        var axis = Vector3.Normalize(Transform.TransformDirection(_axis));
        var limit = _useLimits ? ToAngularLimit(_limits) : AngularLimit.Full;
        var other = _connectedBody?.Body?.Jitter ?? world.NullBody;
        _joint = new JitterHinge(world, other, own.Body.Jitter, center, axis, limit, _useMotor ? JointDrive.Motor : JointDrive.None);
        _builtFor = own;
        ApplyMotor();
    }

    /// <summary>Takes the joint out of the world; it is made again at the next step unless broken.</summary>
    internal void Drop()
    {
        _joint?.Remove();
        Forget();
    }

    /// <summary>The Jitter world is gone already.</summary>
    internal void Forget()
    {
        _joint = null;
        _builtFor = null;
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Engine).AddJoint(this);

    protected internal override void OnDisable() => World?.RemoveJoint(this);

    private static AngularLimit ToAngularLimit(JointLimits limits) =>
        AngularLimit.FromDegree(Math.Min(limits.Min, limits.Max), Math.Max(limits.Min, limits.Max));

    private void ApplyMotor()
    {
        if (_joint?.Motor is { } motor)
        {
            motor.TargetVelocity = _motor.TargetVelocity * Rotations.Deg2Rad;
            motor.MaximumTorque = Math.Max(0f, _motor.MaxTorque);
        }
    }

    private void Remake<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Drop();
    }
}

using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Jitter2.Dynamics.Constraints;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterJoint = Jitter2.Dynamics.Constraints.Joint;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Joins the object's rigid body to <see cref="ConnectedBody"/>, or to the world when that is null.
/// The joint is made at the first physics step after both bodies exist, from the poses they have
/// then: its limits count from there. Changing what it joins, or where, makes it again at the next
/// step. Disabling lets the bodies go until it is enabled again; a joint that carried more than
/// <see cref="BreakForce"/> or <see cref="BreakTorque"/> in a step breaks for good and its object
/// hears <see cref="Behaviour.OnJointBreak"/> with the events of that step.
/// </summary>
public abstract class Joint : Behaviour
{
    private JitterJoint? _joint;
    private RigidBody? _builtFor;
    private RigidBody? _connectedBody;
    private Vector3 _anchor;
    private bool _enableCollision = true;
    private (JoinedPairs Pairs, RigidBody A, RigidBody B)? _keptApart;
    private bool _warnedNoBody;
    private Vector3 _ownCentre;
    private Vector3 _connectedCentre;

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

    /// <summary>
    /// Whether the two joined bodies still collide with each other (true by default). Off, they
    /// pass through each other while the joint holds them: neighbouring bones that overlap at
    /// their joint.
    /// </summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set => Remake(ref _enableCollision, value);
    }

    /// <summary>Newtons the joint may carry before it breaks; infinite (never) by default.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres the joint may carry before it breaks; infinite (never) by default.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>The force the joint held its bodies together with in the last step, in newtons.</summary>
    public float CurrentForce { get; private set; }

    /// <summary>The torque its angular parts (limits, motor) carried in the last step, in newton-metres.</summary>
    public float CurrentTorque { get; private set; }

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
        if (_joint != null)
        {
            KeepPivotOnMovedCentres();
            return;
        }

        if (IsBroken)
        {
            return;
        }

        var own = SceneObject.GetBehaviour<RigidBody>();
        if (own?.Body == null)
        {
            if (own == null && !_warnedNoBody)
            {
                _warnedNoBody = true;
                Log.Warning($"{GetType().Name} on '{Name}' needs a RigidBody on the same object; it holds nothing.");
            }

            return;
        }

        if (_connectedBody != null && _connectedBody.Body == null)
        {
            return;
        }

        var other = _connectedBody?.Body?.Jitter ?? world.NullBody;
        _joint = Build(world, other, own.Body.Jitter, own.Body.BodyPoint(_anchor));
        _builtFor = own;
        _ownCentre = own.Body.ComOffset;
        _connectedCentre = _connectedBody?.Body?.ComOffset ?? Vector3.Zero;
        if (!_enableCollision && _connectedBody != null && World != null)
        {
            World.Joined.Add(own, _connectedBody);
            _keptApart = (World.Joined, own, _connectedBody);
            World.Separate(own.Body, _connectedBody.Body!);
        }
    }

    /// <summary>
    /// Jitter pins the pivot relative to each body's centre of mass. When that centre moves on its
    /// body (a collider added, removed, or turned solid: a ragdoll's bones when it falls), the pivot
    /// is moved back to the same point of the body; otherwise the joint would hold the bodies apart
    /// by the centre's shift.
    /// </summary>
    private void KeepPivotOnMovedCentres()
    {
        var socket = Pivot;
        if (socket == null || _builtFor?.Body is not { } own)
        {
            return;
        }

        if (own.ComOffset != _ownCentre)
        {
            socket.Anchor2 = (Vector3)socket.Anchor2 + Direction(own.Jitter, _ownCentre - own.ComOffset);
            _ownCentre = own.ComOffset;
        }

        if (_connectedBody?.Body is { } connected && connected.ComOffset != _connectedCentre)
        {
            socket.Anchor1 = (Vector3)socket.Anchor1 + Direction(connected.Jitter, _connectedCentre - connected.ComOffset);
            _connectedCentre = connected.ComOffset;
        }
    }

    /// <summary>Reads what the joint carried in the step just taken; true when that broke it.</summary>
    internal bool CheckLoad(float substep)
    {
        if (_joint == null)
        {
            return false;
        }

        var (linear, angular) = Impulses();
        CurrentForce = linear / substep;
        CurrentTorque = angular / substep;
        if (!(CurrentForce > BreakForce) && !(CurrentTorque > BreakTorque))
        {
            return false;
        }

        Break();
        return true;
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
        if (_keptApart is var (pairs, a, b))
        {
            pairs.Remove(a, b);
            _keptApart = null;
        }

        CurrentForce = 0f;
        CurrentTorque = 0f;
        Forgotten();
    }

    /// <summary>
    /// Makes the Jitter constraints between <paramref name="connected"/> (body 1) and
    /// <paramref name="own"/> (body 2) at <paramref name="center"/>. Points and axes are taken where
    /// the bodies are in Jitter now (see <see cref="Direction"/>), not where their transforms are:
    /// a kinematic body reaches its transform only during the step, and a joint built across that
    /// lag would pivot about a point off its bodies for good.
    /// </summary>
    protected abstract JitterJoint Build(JitterWorld world, JitterBody connected, JitterBody own, Vector3 center);

    /// <summary>A direction in the own object's space, in the world as <paramref name="own"/> is turned in Jitter now.</summary>
    protected static Vector3 Direction(JitterBody own, Vector3 local) => Vector3.Transform(local, (Quaternion)own.Orientation);

    /// <summary>The ball socket that holds the pivot, once built.</summary>
    protected abstract BallSocket? Pivot { get; }

    /// <summary>The linear and angular impulse magnitudes the constraints applied in the last substep.</summary>
    protected abstract (float Linear, float Angular) Impulses();

    /// <summary>The constraints made by <see cref="Build"/> are gone.</summary>
    protected abstract void Forgotten();

    protected internal override void OnEnable() => PhysicsWorld.Of(Engine).AddJoint(this);

    protected internal override void OnDisable() => World?.RemoveJoint(this);

    /// <summary>Sets a field that shapes the joint; a change makes the joint again at the next step.</summary>
    protected void Remake<T>(ref T field, T value)
    {
        if (FieldChange.Set(ref field, value))
        {
            Drop();
        }
    }
}

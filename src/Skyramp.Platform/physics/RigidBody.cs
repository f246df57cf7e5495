using System.Numerics;
using Jitter2.Dynamics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Puts its object under the physics: the colliders on it and below it (down to the next rigid
/// body) move as one. A dynamic body drives its transform; a kinematic one follows its transform and
/// pushes and carries what it touches.
/// </summary>
public sealed partial class RigidBody : Behaviour
{
    private static readonly TimeSpan DefaultSleepDelay = TimeSpan.FromSeconds(1);

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _continuousCollision;
    private bool _neverSleep;
    private bool _freezeRotation;
    private Vector3? _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"RigidBody on '{Name}' cannot weigh {value} kg; keeping {_mass} kg.");
                return;
            }

            _mass = value;
            Body?.UpdateMass();
        }
    }

    /// <summary>Linear drag per second: with no other force, speed falls as e^(−drag · t), at any time scale.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = Math.Max(0f, value);
    }

    /// <summary>Angular drag per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = Math.Max(0f, value);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            OnBody(jitter => jitter.AffectedByGravity = value);
        }
    }

    /// <summary>A kinematic body is moved by its transform (or <see cref="MovePosition"/>), not by forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            Body?.SetKinematic(value);
        }
    }

    /// <summary>Sweeps the body along its path each step so it cannot pass through thin walls at very high speed.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            OnBody(jitter => jitter.EnableCcd = value);
        }
    }

    /// <summary>The body never falls asleep when it comes to rest (the player's car).</summary>
    public bool NeverSleep
    {
        get => _neverSleep;
        set
        {
            _neverSleep = value;
            if (Body != null)
            {
                ApplySleepSetting();
            }
        }
    }

    /// <summary>
    /// Contacts and forces never turn the body (a walking character that must not tip over); it
    /// turns only when its rotation is set.
    /// </summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            OnBody(jitter => jitter.AllowedMotion = AllowedMotion);
        }
    }

    /// <summary>World velocity of the centre of mass, m/s.</summary>
    public Vector3 Velocity
    {
        get => Body?.Jitter.Velocity ?? _velocity;
        set => SetMotion(ref _velocity, value, static (jitter, v) => jitter.Velocity = v);
    }

    /// <summary>World angular velocity, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Jitter.AngularVelocity ?? _angularVelocity;
        set => SetMotion(ref _angularVelocity, value, static (jitter, v) => jitter.AngularVelocity = v);
    }

    /// <summary>
    /// Centre of mass in the object's own (unscaled) space. Worked out from the solid colliders
    /// unless set; <see cref="ResetCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => Body?.ComOffset ?? _centerOfMass ?? Vector3.Zero;
        set
        {
            _centerOfMass = value;
            Body?.Rebuild();
        }
    }

    public Vector3 WorldCenterOfMass => Body?.WorldCenterOfMass ?? Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>The object's position; setting it teleports the body (no velocity), unlike <see cref="MovePosition"/>.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            Body?.PlaceAtFrame();
            Engine.StepPoses.Snap(Transform);
        }
    }

    /// <summary>The object's rotation; setting it teleports the body, unlike <see cref="MoveRotation"/>.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Body?.PlaceAtFrame();
            Engine.StepPoses.Snap(Transform);
        }
    }

    public bool IsSleeping => Body is { IsDynamic: true } body && !body.Jitter.IsActive;

    internal Vector3? CenterOfMassOverride => _centerOfMass;

    private MotionAxes AllowedMotion => _freezeRotation ? MotionAxes.Linear : MotionAxes.All;

    internal PhysicsBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        Body?.Rebuild();
    }

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> over the next step, pushing and carrying
    /// what it meets. A dynamic body is teleported there.
    /// </summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next step.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Sends the body to sleep until something touches or pushes it.</summary>
    public void Sleep() => Body?.Jitter.SetActivationState(false);

    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    /// <summary>Velocity of the body's material at a world point, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Hands the settings made before the body existed to the new Jitter body.</summary>
    internal void ApplySettings()
    {
        var jitter = Body!.Jitter;
        jitter.AffectedByGravity = _useGravity;
        jitter.EnableCcd = _continuousCollision;
        jitter.AllowedMotion = AllowedMotion;
        ApplySleepSetting();
        if (!_isKinematic)
        {
            jitter.Velocity = _velocity;
            jitter.AngularVelocity = _angularVelocity;
        }
    }

    protected internal override void OnEnable()
    {
        PhysicsWorld.Of(Engine).AddRigidBody(this);
        Engine.StepPoses.Track(Transform);
    }

    /// <summary>Leaves a world that is going away, keeping the motion for the next one.</summary>
    internal void Detach()
    {
        KeepMotion();
        Body = null;
        World = null;
    }

    protected internal override void OnDisable()
    {
        KeepMotion();
        World?.RemoveRigidBody(this);
        Engine.StepPoses.Untrack(Transform);
    }

    private void KeepMotion()
    {
        if (Body != null)
        {
            _velocity = Body.Jitter.Velocity;
            _angularVelocity = Body.Jitter.AngularVelocity;
        }
    }

    /// <summary>Passes a setting on to the Jitter body, when there is one yet.</summary>
    private void OnBody(Action<Jitter2.Dynamics.RigidBody> apply)
    {
        if (Body != null)
        {
            apply(Body.Jitter);
        }
    }

    /// <summary>Sets a velocity, kept for a body that does not exist yet, and wakes the body.</summary>
    private void SetMotion(ref Vector3 field, Vector3 value, Action<Jitter2.Dynamics.RigidBody, Vector3> apply)
    {
        field = value;
        if (Body != null)
        {
            apply(Body.Jitter, value);
            Body.Jitter.SetActivationState(true);
        }
    }

    private void ApplySleepSetting()
    {
        var jitter = Body!.Jitter;
        jitter.DeactivationTime = _neverSleep ? TimeSpan.MaxValue : DefaultSleepDelay;
        if (_neverSleep)
        {
            jitter.SetActivationState(true);
        }
    }
}

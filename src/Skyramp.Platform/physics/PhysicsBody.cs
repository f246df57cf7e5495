using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Skyramp.Platform.Scene;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// A Jitter body and the colliders it carries: a rigid body's compound, or one static collider.
/// Keeps the body and the transforms in step around each physics step. The Jitter body's position
/// is the centre of mass; the frame's origin sits <see cref="ComOffset"/> behind it.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<AttachedCollider> _attached = new();
    private readonly List<RigidBodyShape> _shapes = new();
    private int _syncedVersion = -1;
    private Vector3 _writtenLocalPosition;
    private Quaternion _writtenLocalRotation;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation;
    private bool _following;
    private bool _moving;

    public PhysicsBody(JitterWorld world, Transform frame, RigidBody? rigid)
    {
        Frame = frame;
        Rigid = rigid;
        Jitter = world.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.MotionType = rigid == null ? MotionType.Static : rigid.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Jitter.Damping = (0f, 0f);
        PlaceAtFrame();
    }

    public JitterBody Jitter { get; }

    /// <summary>The transform the body follows or drives: the rigid body's, or the static collider's.</summary>
    public Transform Frame { get; }

    public RigidBody? Rigid { get; }

    /// <summary>Centre of mass in the frame's unscaled space.</summary>
    public Vector3 ComOffset { get; private set; }

    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    public bool IsKinematic => Jitter.MotionType == MotionType.Kinematic;

    /// <summary>Jitter tests this body against everything it overlaps this step.</summary>
    public bool IsAwakeDynamic => IsDynamic && Jitter.IsActive;

    /// <summary>
    /// The centre of mass in the world, where the next step will have it. A dynamic body whose
    /// transform was set is only teleported at that step, so until then the centre comes from the
    /// transform: a force at a point in between must turn the body about where it is going to be,
    /// not about where Jitter still holds it (a body made before its object was placed waits at
    /// the origin, and a push at its nose would spin it about a centre far away).
    /// </summary>
    public Vector3 WorldCenterOfMass => AwaitsTeleport ? FrameCenterOfMass() : Jitter.Position;

    /// <summary>
    /// A point given in the frame's own space, where it is on the body as Jitter holds it now: a
    /// kinematic body or a moved static is behind its frame until the step carries it there.
    /// </summary>
    public Vector3 BodyPoint(Vector3 local) =>
        (Vector3)Jitter.Position + Vector3.Transform((local * Frame.LossyScale) - ComOffset, (Quaternion)Jitter.Orientation);

    public IEnumerable<Collider> Colliders => _attached.Select(static a => a.Collider);

    public void Attach(Collider collider)
    {
        _attached.Add(new AttachedCollider(collider));
        collider.Body = this;
        Rebuild();
    }

    public void Detach(Collider collider)
    {
        _attached.RemoveAll(a => a.Collider == collider);
        collider.Body = null;
        Rebuild();
    }

    /// <summary>The collider of <paramref name="body"/> on one side of an arbiter.</summary>
    public static Collider? ColliderOf(JitterBody body, Jitter2.Dynamics.ArbiterKey key) =>
        body.Tag is PhysicsBody owner ? owner.ColliderOf(key.Key1) ?? owner.ColliderOf(key.Key2) : null;

    /// <summary>The collider owning the shape with this id, if it is one of this body's.</summary>
    public Collider? ColliderOf(ulong shapeId)
    {
        if (_attached.Count == 1)
        {
            return _attached[0].Collider;
        }

        foreach (var shape in Jitter.Shapes)
        {
            if (shape.ShapeId == shapeId)
            {
                return (shape as IColliderShape)?.Collider;
            }
        }

        return null;
    }

    /// <summary>Creates the shapes again from the colliders as they are now; mass and centre follow.</summary>
    public void Rebuild()
    {
        Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var attached in _attached)
        {
            attached.Pose = PoseInFrame(attached.Collider.Transform) ?? default;
            attached.Version = attached.Collider.Transform.Version;
            attached.Layer = attached.Collider.Layer;
        }

        ComOffset = Vector3.Zero;
        CreateShapes();
        if (Rigid != null)
        {
            var center = Rigid.CenterOfMassOverride ?? MassProperties.Centroid(_shapes);
            if (center != Vector3.Zero)
            {
                ComOffset = center;
                CreateShapes();
            }
        }

        if (_shapes.Count > 0)
        {
            Jitter.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
        }

        ApplyMaterial();
        UpdateMass();
        PlaceAtFrame();
    }

    public void UpdateMass()
    {
        if (Rigid == null)
        {
            return;
        }

        var inertia = MassProperties.Inertia(Jitter.Shapes, Rigid.Mass);
        Jitter.SetMassInertia(in inertia, Rigid.Mass);
    }

    public void SetKinematic(bool kinematic)
    {
        Jitter.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        _following = false;
        _moving = false;
        UpdateMass();
        RecordFrame();
        Jitter.SetActivationState(true);
    }

    /// <summary>True when a collider's layer changed since its shapes were built (its contacts need checking).</summary>
    public bool TakeLayerChange()
    {
        var changed = false;
        foreach (var attached in _attached)
        {
            if (attached.Layer != attached.Collider.Layer)
            {
                attached.Layer = attached.Collider.Layer;
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>
    /// Brings the body up to date with the scene before the world steps. A collider that no longer
    /// belongs here (moved under another rigid body, or out from under this one) goes to
    /// <paramref name="strays"/> for the world to hand over.
    /// </summary>
    public void BeforeStep(float dt, Func<Collider, RigidBody?> findOwner, List<Collider> strays)
    {
        var stale = false;
        foreach (var attached in _attached)
        {
            var transform = attached.Collider.Transform;
            if (transform.Version == attached.Version)
            {
                continue;
            }

            attached.Version = transform.Version;
            var pose = PoseInFrame(transform);
            if (pose == null || findOwner(attached.Collider) != Rigid)
            {
                strays.Add(attached.Collider);
                continue;
            }

            stale |= !pose.Value.IsCloseTo(attached.Pose);
        }

        if (stale)
        {
            Rebuild();
        }

        if (IsDynamic)
        {
            TakeGameMoves();
        }
        else
        {
            FollowFrame(dt);
        }

        Rigid?.ApplyPending(dt);
    }

    public void AfterStep()
    {
        if (IsDynamic)
        {
            if (Jitter.IsActive || Frame.Version != _syncedVersion)
            {
                WriteFrame();
            }
        }
        else if (_following && !Kinematics.Landed(Jitter.Position, _targetPosition, Jitter.Orientation, _targetRotation))
        {
            // Put it where the transform says; the velocity stays for this step's contacts. A body
            // the step already carried there is left alone: each teleport re-files every shape in
            // the broadphase.
            Jitter.Position = _targetPosition;
            Jitter.Orientation = _targetRotation;
        }
    }

    /// <summary>Puts the body where the frame is now, without any velocity (a teleport).</summary>
    public void PlaceAtFrame()
    {
        Jitter.Position = FrameCenterOfMass();
        Jitter.Orientation = Frame.Rotation;
        _following = false;
        RecordFrame();
    }

    private void CreateShapes()
    {
        _shapes.Clear();
        foreach (var attached in _attached)
        {
            var pose = attached.Pose;
            attached.Collider.CreateShapes(new ShapeFrame(attached.Collider, pose.Position - ComOffset, pose.Rotation, pose.Scale), _shapes);
        }
    }

    private void ApplyMaterial()
    {
        var friction = 0f;
        var bounciness = 0f;
        foreach (var attached in _attached)
        {
            friction = Math.Max(friction, attached.Collider.Friction);
            bounciness = Math.Max(bounciness, attached.Collider.Bounciness);
        }

        Jitter.Friction = friction;
        Jitter.Restitution = bounciness;
    }

    /// <summary>A dynamic body whose own transform was set since the last step; a moving parent does not drag it.</summary>
    private bool AwaitsTeleport =>
        IsDynamic
        && Frame.Version != _syncedVersion
        && (Frame.LocalPosition != _writtenLocalPosition || Frame.LocalRotation != _writtenLocalRotation);

    /// <summary>Where the centre of mass is on the frame as it stands now.</summary>
    private Vector3 FrameCenterOfMass() => Frame.Position + Vector3.Transform(ComOffset, Frame.Rotation);

    private void TakeGameMoves()
    {
        if (AwaitsTeleport)
        {
            PlaceAtFrame();
            Jitter.SetActivationState(true);
        }
    }

    /// <summary>Kinematic and static bodies reach the frame's pose by velocity, so what rests on them is carried.</summary>
    private void FollowFrame(float dt)
    {
        _following = false;
        if (Frame.Version != _syncedVersion)
        {
            RecordFrame();
            var rotation = Frame.Rotation;
            var position = FrameCenterOfMass();
            Vector3 current = Jitter.Position;
            Quaternion currentRotation = Jitter.Orientation;
            if (position != current || rotation != currentRotation)
            {
                if (Jitter.MotionType == MotionType.Static)
                {
                    Jitter.MotionType = MotionType.Kinematic;
                }

                Jitter.Velocity = Kinematics.LinearVelocity(current, position, dt);
                Jitter.AngularVelocity = Kinematics.AngularVelocity(currentRotation, rotation, dt);
                Jitter.SetActivationState(true);
                _targetPosition = position;
                _targetRotation = rotation;
                _following = true;
                _moving = true;
                return;
            }
        }

        if (_moving)
        {
            Jitter.Velocity = Vector3.Zero;
            Jitter.AngularVelocity = Vector3.Zero;
            _moving = false;
        }
    }

    private void WriteFrame()
    {
        Quaternion rotation = Jitter.Orientation;
        Frame.SetPositionAndRotation((Vector3)Jitter.Position - Vector3.Transform(ComOffset, rotation), rotation);
        RecordFrame();
        foreach (var attached in _attached)
        {
            attached.Version = attached.Collider.Transform.Version;
        }
    }

    private void RecordFrame()
    {
        _syncedVersion = Frame.Version;
        _writtenLocalPosition = Frame.LocalPosition;
        _writtenLocalRotation = Frame.LocalRotation;
    }

    /// <summary>
    /// The transform's pose in the frame's unscaled space, composed from local poses so that an
    /// unchanged hierarchy gives exactly the same numbers; null when it is not under the frame.
    /// </summary>
    private RelativePose? PoseInFrame(Transform transform)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var node = transform; node != Frame; node = node.Parent)
        {
            if (node == null)
            {
                return null;
            }

            position = node.LocalPosition + Vector3.Transform(node.LocalScale * position, node.LocalRotation);
            rotation = node.LocalRotation * rotation;
        }

        return new RelativePose(position * Frame.LossyScale, rotation, transform.LossyScale);
    }
}

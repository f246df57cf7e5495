/*
 * Keeps the lists of what is registered in the world and decides which PhysicsBody holds each
 * collider's shapes. A collider goes to the body of the nearest rigid body at or above it in the
 * hierarchy, or gets a static body of its own. Adding or removing a rigid body therefore hands
 * colliders over between bodies. The World field marks membership, so a repeated add or remove
 * returns without effect, and adds are ignored once the world is disposed.
 */
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>Colliders, rigid bodies and joints joining and leaving the world, and which body carries which collider.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _rigidBodies = new();
    private readonly List<Joint> _joints = new();
    private int _nextColliderId = 1;

    internal void AddCollider(Collider collider)
    {
        if (collider.World == this || _disposed)
        {
            return;
        }

        collider.World = this;
        // Ids only rise, so a collider removed and added again gets a new one and sorts after the
        // older colliders in overlap results.
        collider.Id = _nextColliderId++;
        _colliders.Add(collider);
        Place(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        _triggers.Forget(collider);
        _contacts.Forget(collider);
        Unplace(collider);
        _colliders.Remove(collider);
        collider.World = null;
    }

    /// <summary>
    /// Recreates the shapes of the whole body, not just this collider's, and places the body at its
    /// frame again; without a body it does nothing.
    /// </summary>
    internal void RefreshCollider(Collider collider) => collider.Body?.Rebuild();

    internal void AddRigidBody(RigidBody rigidBody)
    {
        if (rigidBody.World == this || _disposed)
        {
            return;
        }

        rigidBody.World = this;
        _rigidBodies.Add(rigidBody);
        var body = NewBody(rigidBody.Transform, rigidBody);
        // Must be set before the loop below, because FindOwner passes over a rigid body whose Body
        // is null.
        rigidBody.Body = body;
        body.Rebuild();
        rigidBody.ApplySettings();

        // Colliders already there (on this object or below) now move with this body.
        foreach (var collider in rigidBody.SceneObject.GetBehavioursInChildren<Collider>().ToArray())
        {
            // Takes only colliders whose nearest rigid body is now this one. One below a nested
            // rigid body stays there; one carried by a rigid body further up moves here.
            if (collider.World == this && collider.Body?.Rigid != rigidBody && FindOwner(collider) == rigidBody)
            {
                Unplace(collider);
                body.Attach(collider);
            }
        }
    }

    internal void RemoveRigidBody(RigidBody rigidBody)
    {
        if (rigidBody.World != this || rigidBody.Body is not { } body)
        {
            return;
        }

        foreach (var joint in _joints)
        {
            if (joint.Uses(rigidBody))
            {
                joint.Drop();
            }
        }

        var carried = body.Colliders.ToArray();
        // Cleared before the colliders are placed again, so FindOwner skips this rigid body and
        // they go to one higher up or to static bodies of their own.
        rigidBody.Body = null;
        RemoveBody(body);
        foreach (var collider in carried)
        {
            // Set directly instead of through Detach, which would rebuild a body already removed
            // from Jitter.
            collider.Body = null;
            Place(collider);
        }

        _rigidBodies.Remove(rigidBody);
        rigidBody.World = null;
    }

    internal void AddJoint(Joint joint)
    {
        if (joint.World == this || _disposed)
        {
            return;
        }

        joint.World = this;
        _joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        if (joint.World != this)
        {
            return;
        }

        joint.Drop();
        _joints.Remove(joint);
        joint.World = null;
    }

    /// <summary>The nearest rigid body of this world at or above the collider, if the collider may join one.</summary>
    private RigidBody? FindOwner(Collider collider)
    {
        if (!collider.CanJoinRigidBody)
        {
            return null;
        }

        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            // By index: a foreach over the read-only list would box its enumerator every step.
            var behaviours = t.SceneObject.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is RigidBody { Body: not null } rigidBody && rigidBody.World == this)
                {
                    return rigidBody;
                }
            }
        }

        return null;
    }

    private void Place(Collider collider)
    {
        if (FindOwner(collider)?.Body is { } owner)
        {
            owner.Attach(collider);
        }
        else
        {
            NewBody(collider.Transform, null).Attach(collider);
        }
    }

    private void Unplace(Collider collider)
    {
        if (collider.Body is not { } body)
        {
            return;
        }

        // A body without a rigid body exists for this one collider, so it goes too; a shared body
        // only rebuilds without it.
        if (body.Rigid == null)
        {
            collider.Body = null;
            RemoveBody(body);
        }
        else
        {
            body.Detach(collider);
        }
    }

    private PhysicsBody NewBody(Transform frame, RigidBody? rigidBody)
    {
        var body = new PhysicsBody(_jitter, frame, rigidBody);
        _contacts.Watch(body.Jitter);
        _bodies.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        _bodies.Remove(body);
        _jitter.Remove(body.Jitter);
    }

    /// <summary>Lets go of everything registered (without events) and returns it, for a move to a fresh world.</summary>
    private (RigidBody[] RigidBodies, Collider[] Colliders, Joint[] Joints) DetachAll()
    {
        // Copied first, since the lists are emptied below.
        var detached = (_rigidBodies.ToArray(), _colliders.ToArray(), _joints.ToArray());
        foreach (var joint in _joints)
        {
            joint.Forget();
        }

        foreach (var rigidBody in _rigidBodies)
        {
            rigidBody.Detach();
        }

        foreach (var collider in _colliders)
        {
            collider.Body = null;
            collider.World = null;
        }

        _joints.Clear();
        _rigidBodies.Clear();
        _colliders.Clear();
        _bodies.Clear();
        return detached;
    }
}

using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>A collider's events go to its own object and, when that is another one, to its rigid body's object.</summary>
internal static class EventRecipients
{
    public static void Send<T>(Engine engine, Collider receiver, SceneObject? bodyObject, T payload, Action<Engine, SceneObject, T> send)
    {
        send(engine, receiver.SceneObject, payload);
        if (bodyObject != null && bodyObject != receiver.SceneObject)
        {
            send(engine, bodyObject, payload);
        }
    }

    /// <summary>The rigid body's object of a collider, when it is not the collider's own.</summary>
    public static SceneObject? BodyObjectOf(Collider collider) =>
        collider.AttachedRigidBody is { } body && body.SceneObject != collider.SceneObject ? body.SceneObject : null;
}

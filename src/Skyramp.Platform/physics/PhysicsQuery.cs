/*
 * Forwards each static call to the physics world of whichever engine is current at that moment,
 * keeping no world, filter or result between calls.
 */
using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>The queries of <see cref="PhysicsWorld"/>, on the current engine's world.</summary>
public static class PhysicsQuery
{
    private static PhysicsWorld World => PhysicsWorld.Of(Engine.Current);

    /// <summary>
    /// The direction need not have unit length: (0, 0, 5) with maxDistance 2 reaches 2 units, not
    /// 10. A near-zero direction, or a maxDistance of 0 or less, gives false and a default hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Equal start and end points leave no direction to cast along, so the result is false.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        World.Linecast(start, end, out hit, layerMask, hitTriggers);

    /// <summary>
    /// A radius that is not above 0 hits nothing.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, layerMask, hitTriggers);

    /// <summary>
    /// Negative half extents count by their absolute value, and very thin ones are raised to
    /// ShapeSizes.Smallest.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        World.OverlapBox(center, halfExtents, rotation, layerMask, hitTriggers);
}

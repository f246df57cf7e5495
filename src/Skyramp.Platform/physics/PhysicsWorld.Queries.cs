using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Ray, line, sphere-sweep and overlap queries against the world as of the last step (plus
/// colliders added since). A query starting inside a collider does not report that collider.
/// Triggers are skipped unless asked for. Lists come in a fixed order (nearest first, or by
/// collider id), never in the order of Jitter's tree, which depends on how it was built up.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    private static readonly Comparison<Collider> ById = static (x, y) => x.Id.CompareTo(y.Id);

    private readonly OrderedSet<Collider> _queryFound = new();
    private DynamicTree.RayCastFilterPre? _rayPre;
    private DynamicTree.RayCastFilterPost? _rayPost;
    private DynamicTree.SweepCastFilterPre? _sweepPre;
    private DynamicTree.SweepCastFilterPost? _sweepPost;
    private int _queryMask;
    private bool _queryTriggers;
    private Func<Collider, bool>? _queryAccept;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!TryDirection(direction, maxDistance, out var unit))
        {
            return false;
        }

        UseFilter(layerMask, hitTriggers);
        _rayPre ??= proxy => Accepts(proxy);
        _rayPost ??= result => result.Normal.LengthSquared() > 0f;
        if (!_jitter.DynamicTree.RayCast(origin, unit, Limit(maxDistance), _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
        {
            return false;
        }

        hit = new RaycastHit(origin + unit * lambda, Vector3.Normalize(normal), lambda, ((IColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first, each once.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false)
    {
        if (!TryDirection(direction, maxDistance, out var unit))
        {
            return Array.Empty<RaycastHit>();
        }

        UseFilter(layerMask, hitTriggers);
        JVector from = origin;
        JVector along = unit;
        _queryCandidates.Clear();
        _jitter.DynamicTree.Query(_queryCandidates, in from, in along);
        var nearest = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in _queryCandidates)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape
                || !shape.RayCast(in from, in along, out var normal, out var lambda)
                || lambda > maxDistance || normal.LengthSquared() == 0f)
            {
                continue;
            }

            var collider = ((IColliderShape)proxy).Collider;
            if (!nearest.TryGetValue(collider, out var known) || lambda < known.Distance)
            {
                nearest[collider] = new RaycastHit(origin + unit * lambda, Vector3.Normalize(normal), lambda, collider);
            }
        }

        return nearest.Values.OrderBy(static h => h.Distance).ThenBy(static h => h.Collider.Id).ToArray();
    }

    /// <summary>The first collider between two points.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, hitTriggers);

    /// <summary>
    /// Sweeps a ball along the ray; the hit point is on the collider, the distance is how far the
    /// ball's centre moved. Colliders for which <paramref name="accept"/> is false are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false, Func<Collider, bool>? accept = null)
    {
        hit = default;
        if (!(radius > 0f) || !TryDirection(direction, maxDistance, out var unit))
        {
            return false;
        }

        UseFilter(layerMask, hitTriggers, accept);
        _sweepPre ??= proxy => Accepts(proxy);
        _sweepPost ??= result => result.Normal.LengthSquared() > 0f;
        JVector from = origin;
        JVector along = unit;
        if (!_jitter.DynamicTree.SweepCastSphere(radius, in from, in along, Limit(maxDistance), _sweepPre, _sweepPost, out var proxy, out _, out var onCollider, out var normal, out var lambda))
        {
            return false;
        }

        // Jitter's sweep normal points along the sweep; the surface faces the other way.
        hit = new RaycastHit(onCollider, -Vector3.Normalize(normal), lambda, ((IColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>The colliders touching a ball, each once, by collider id.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false)
    {
        var extent = new Vector3(Math.Max(0f, radius));
        return Overlap(SupportPrimitives.CreateSphere(Math.Max(ShapeSizes.Smallest, radius)), center, Quaternion.Identity, extent, layerMask, hitTriggers);
    }

    /// <summary>The colliders touching a box of half-size <paramref name="halfExtents"/>, each once, by collider id.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false)
    {
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(ShapeSizes.Smallest));

        // The world box around the turned box: each axis reaches as far as the turned half-edges do.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return Overlap(SupportPrimitives.CreateBox(half), center, rotation, extent, layerMask, hitTriggers);
    }

    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    private static bool TryDirection(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-9f ? direction / length : Vector3.Zero;
        return length > 1e-9f && maxDistance > 0f;
    }

    private Collider[] Overlap<TSupport>(TSupport support, Vector3 center, Quaternion rotation, Vector3 extent, int layerMask, bool hitTriggers)
        where TSupport : ISupportMappable
    {
        UseFilter(layerMask, hitTriggers);
        var box = new JBoundingBox(center - extent, center + extent);
        _queryCandidates.Clear();
        _queryFound.Clear();
        _jitter.DynamicTree.Query(_queryCandidates, in box);
        JQuaternion turn = rotation;
        JVector at = center;
        foreach (var proxy in _queryCandidates)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            var collider = ((IColliderShape)proxy).Collider;
            var body = shape.RigidBody;
            var bodyTurn = body.Orientation;
            var bodyAt = body.Position;
            if (!_queryFound.Contains(collider) && NarrowPhase.Overlap(in support, in shape, in turn, in bodyTurn, in at, in bodyAt))
            {
                _queryFound.Add(collider);
            }
        }

        _queryFound.Sort(ById);
        return [.. _queryFound.Items];
    }

    private void UseFilter(int layerMask, bool hitTriggers, Func<Collider, bool>? accept = null)
    {
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryAccept = accept;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Collider: var collider }
        && PhysicsLayers.InMask(collider.Layer, _queryMask)
        && (_queryTriggers || !collider.IsTrigger)
        && (_queryAccept == null || _queryAccept(collider));
}

using System.Numerics;

namespace Skyramp.Platform.Scene;

/// <summary>
/// The poses moving objects (rigid bodies, cameras) had at the last two physics steps, so that a
/// frame is drawn between them at the clock's step blend and motion looks smooth at any display
/// rate. Only the drawn pose is blended: the transforms keep the physics pose. An object moved
/// outside a step, or teleported, is drawn where it is.
/// </summary>
public sealed class StepPoses
{
    private readonly List<PoseRecord> _records = new();
    private readonly Dictionary<Transform, PoseRecord> _byTransform = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts recording the object's steps; each call needs its own <see cref="Untrack"/>.</summary>
    public void Track(Transform transform)
    {
        if (_byTransform.TryGetValue(transform, out var record))
        {
            record.Users++;
            return;
        }

        record = new PoseRecord(transform);
        _byTransform.Add(transform, record);
        _records.Add(record);
    }

    public void Untrack(Transform transform)
    {
        if (_byTransform.TryGetValue(transform, out var record) && --record.Users == 0)
        {
            _byTransform.Remove(transform);
            _records.Remove(record);
        }
    }

    /// <summary>The object jumped: it is drawn at its new pose, with no trail from the old one.</summary>
    public void Snap(Transform transform)
    {
        if (_byTransform.TryGetValue(transform, out var record))
        {
            record.Snapped = true;
        }
    }

    /// <summary>Where the object is drawn this frame: blended if it is tracked and only the steps moved it.</summary>
    public (Vector3 Position, Quaternion Rotation) DrawnPose(Transform transform) =>
        _byTransform.TryGetValue(transform, out var record) && record.DrawsBlended
            ? (record.DrawnPosition, record.DrawnRotation)
            : (transform.Position, transform.Rotation);

    /// <summary>
    /// The matrix to draw an object with, given its physics <paramref name="world"/> matrix: it
    /// moves with its nearest tracked ancestor (or itself) from that one's physics to its drawn pose.
    /// </summary>
    public Matrix4x4 DrawnWorldMatrix(Transform transform, Matrix4x4 world)
    {
        if (_records.Count == 0)
        {
            return world;
        }

        for (var t = transform; t != null; t = t.Parent)
        {
            if (_byTransform.TryGetValue(t, out var record))
            {
                return record.DrawsBlended ? world * record.PhysicsToDrawn : world;
            }
        }

        return world;
    }

    /// <summary>
    /// Where a point of the object is drawn this frame: effects that leave smoke or a ribbon behind
    /// a moving body start from there, so they stay on the body as it is drawn.
    /// </summary>
    public Vector3 DrawnPosition(Transform transform) => DrawnWorldMatrix(transform, transform.LocalToWorld).Translation;

    /// <summary>Before a step: what moved since the last step jumped there and starts afresh.</summary>
    internal void BeforeStep()
    {
        for (var i = 0; i < _records.Count; i++)
        {
            _records[i].BeforeStep();
        }
    }

    internal void AfterStep()
    {
        for (var i = 0; i < _records.Count; i++)
        {
            _records[i].AfterStep();
        }
    }

    /// <summary>Works out the drawn poses at <paramref name="blend"/> between the last two steps.</summary>
    internal void Blend(float blend)
    {
        for (var i = 0; i < _records.Count; i++)
        {
            _records[i].Blend(blend);
        }
    }
}

using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Effects;

/// <summary>
/// A ribbon left behind by its object (the speed trail): points are laid down as the object moves
/// and fade out after <see cref="Lifetime"/> seconds. The renderer draws it facing the camera.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private readonly Queue<TrailPoint> _points = new();

    /// <summary>Lays down new points while true; old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public float Lifetime { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.4f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = new(1f, 1f, 1f, 0.7f);

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>A new point is laid down once the object has moved this far.</summary>
    public float MinVertexDistance { get; set; } = 0.2f;

    public int MaxPoints { get; set; } = 128;

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<TrailPoint> Points => _points;

    public double Now => Clock.Time;

    public static IReadOnlyList<TrailRenderer> Live(Engine engine) => LiveSet<TrailRenderer>.Of(engine).Items;

    /// <summary>0 for a point laid down now, 1 for one about to vanish.</summary>
    public float AgeFraction(in TrailPoint point) =>
        Lifetime <= 0f ? 1f : Math.Clamp((float)((Now - point.Time) / Lifetime), 0f, 1f);

    public void Clear() => _points.Clear();

    protected internal override void OnEnable() => LiveSet<TrailRenderer>.Of(Engine).Add(this);

    protected internal override void OnDisable()
    {
        LiveSet<TrailRenderer>.Of(Engine).Remove(this);
        Clear();
    }

    protected internal override void OnAfterFrame()
    {
        var now = Clock.Time;
        while (_points.Count > 0 && now - _points.Peek().Time >= Lifetime)
        {
            _points.Dequeue();
        }

        if (!Emitting)
        {
            return;
        }

        var position = Engine.StepPoses.DrawnPosition(Transform);
        if (_points.Count > 0 && Vector3.DistanceSquared(LastPosition(), position) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        if (_points.Count >= MaxPoints)
        {
            _points.Dequeue();
        }

        _points.Enqueue(new TrailPoint(position, now));
    }

    private Vector3 LastPosition()
    {
        var last = default(Vector3);
        foreach (var point in _points)
        {
            last = point.Position;
        }

        return last;
    }
}

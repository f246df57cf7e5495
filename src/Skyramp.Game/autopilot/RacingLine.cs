using System.Numerics;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Autopilot;

/// <summary>
/// The line a level is meant to be driven along, from the start to the finish: a polyline measured
/// by its arc length. Places on it are distances from the start. A circuit may pass over or near
/// itself, so the closest-point search of a driver that knows where it was looks only a little way
/// ahead of there; only after a jump (a respawn) is the whole line searched. Bends are measured over
/// a few metres, so a line should have a point every few metres round them: one sharp corner
/// between long segments reads as a very tight bend.
/// </summary>
public sealed class RacingLine
{
    /// <summary>Half the chord over which a bend is measured: shorter is noisier, longer blurs a hairpin.</summary>
    public const float CurvatureChord = 5f;

    /// <summary>Points closer than this to the one before are dropped: they give no direction.</summary>
    private const float MinSegment = 1e-3f;

    private readonly Vector3[] _points;
    private readonly float[] _distances;
    private readonly SpeedMark[] _marks;

    /// <summary>A line through <paramref name="points"/>; fewer than two distinct points give a line of one point, with a log line.</summary>
    /// <param name="maxSpeeds">
    /// Optional, one per point: the most a car should do there, m/s (a jump's lip that must not be
    /// taken too fast); zero, less, or not a number for no limit.
    /// </param>
    public RacingLine(IReadOnlyList<Vector3> points, IReadOnlyList<float>? maxSpeeds = null)
    {
        var kept = new List<Vector3>(points.Count);
        var limits = new List<(int Point, float Speed)>();
        for (var i = 0; i < points.Count; i++)
        {
            if (kept.Count == 0 || Vector3.Distance(kept[^1], points[i]) > MinSegment)
            {
                kept.Add(points[i]);
            }

            if (maxSpeeds != null && i < maxSpeeds.Count && maxSpeeds[i] > 0f)
            {
                limits.Add((kept.Count - 1, maxSpeeds[i]));
            }
        }

        if (kept.Count < 2)
        {
            Log.Warning($"Racing line: {kept.Count} distinct point(s), at least two are needed; the line stays where it starts.");
            var start = kept.Count > 0 ? kept[0] : Vector3.Zero;
            kept.Clear();
            kept.Add(start);
            kept.Add(start);
        }

        _points = kept.ToArray();
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }

        _marks = limits.Select(l => new SpeedMark(_distances[Math.Min(l.Point, _distances.Length - 1)], l.Speed)).ToArray();
    }

    /// <summary>The arc length from the start to the finish, metres.</summary>
    public float Length => _distances[^1];

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The places with a speed limit, from the start to the finish.</summary>
    public IReadOnlyList<SpeedMark> SpeedMarks => _marks;

    /// <summary>The point <paramref name="distance"/> metres along the line, held to its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        var i = SegmentAt(distance);
        var span = _distances[i + 1] - _distances[i];
        var t = span > 0f ? Math.Clamp((distance - _distances[i]) / span, 0f, 1f) : 0f;
        return Vector3.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>The line's unit direction at <paramref name="distance"/> (that of its segment there).</summary>
    public Vector3 DirectionAt(float distance)
    {
        var i = SegmentAt(distance);
        var along = _points[i + 1] - _points[i];
        return along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vector3.UnitZ;
    }

    /// <summary>
    /// The place on the line closest to <paramref name="position"/> between <paramref name="from"/>
    /// and <paramref name="from"/> + <paramref name="window"/> metres: it never goes back, and never
    /// jumps to another stretch of a circuit that passes nearby.
    /// </summary>
    public float ClosestAhead(Vector3 position, float from, float window) =>
        Closest(position, Math.Clamp(from, 0f, Length), Math.Clamp(from + MathF.Max(window, 0f), 0f, Length));

    /// <summary>The place on the whole line closest to <paramref name="position"/>; the first of equals.</summary>
    public float ClosestAnywhere(Vector3 position) => Closest(position, 0f, Length);

    /// <summary>
    /// How sharply the line bends at <paramref name="distance"/> on the flat, 1/m (1/radius): the
    /// turn between the chords behind and ahead over their length. Climbs, dips and loops count as
    /// straight; so do the ends.
    /// </summary>
    public float CurvatureAt(float distance)
    {
        var behind = Flat(PointAt(distance) - PointAt(distance - CurvatureChord));
        var ahead = Flat(PointAt(distance + CurvatureChord) - PointAt(distance));
        var lengths = behind.Length() * ahead.Length();
        if (lengths <= MinSegment)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector2.Dot(behind, ahead) / lengths, -1f, 1f);
        return MathF.Acos(cos) / CurvatureChord;
    }

    /// <summary>The sharpest bend over the <paramref name="span"/> metres from <paramref name="from"/>, sampled every <paramref name="step"/> metres.</summary>
    public float MaxCurvatureAhead(float from, float span, float step = 2f)
    {
        var sharpest = 0f;
        for (var d = from; d <= from + span; d += MathF.Max(step, 0.1f))
        {
            sharpest = MathF.Max(sharpest, CurvatureAt(d));
        }

        return sharpest;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private float Closest(Vector3 position, float from, float to)
    {
        var first = SegmentAt(from);
        var last = SegmentAt(to);
        var best = from;
        var bestSquared = float.MaxValue;
        for (var i = first; i <= last; i++)
        {
            var a = _points[i];
            var along = _points[i + 1] - a;
            var lengthSquared = along.LengthSquared();
            var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(position - a, along) / lengthSquared, 0f, 1f) : 0f;
            var distance = Math.Clamp(_distances[i] + t * (_distances[i + 1] - _distances[i]), from, to);
            var squared = Vector3.DistanceSquared(position, PointAt(distance));
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = distance;
            }
        }

        return best;
    }

    /// <summary>The index of the segment holding <paramref name="distance"/> (the first or last beyond the ends).</summary>
    private int SegmentAt(float distance)
    {
        var i = Array.BinarySearch(_distances, distance);
        if (i < 0)
        {
            i = ~i - 1;
        }

        return Math.Clamp(i, 0, _points.Length - 2);
    }
}

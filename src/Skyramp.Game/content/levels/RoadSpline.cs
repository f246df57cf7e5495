using System.Numerics;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// A road's curve: a Catmull-Rom spline through its points (the ends held straight), cut into
/// stations a few metres apart. Bank eases from point to point along with the curve.
/// </summary>
public static class RoadSpline
{
    public const float StepMetres = 3f;

    public static List<RoadStation> Stations(IReadOnlyList<Vector3> points, IReadOnlyList<float> banksDegrees, float width)
    {
        var stations = new List<RoadStation>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (p0, p1, p2, p3) = (points[Math.Max(0, i - 1)], points[i], points[i + 1], points[Math.Min(points.Count - 1, i + 2)]);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / StepMetres));
            for (var s = i == 0 ? 0 : 1; s <= steps; s++)
            {
                var t = (float)s / steps;
                var center = CatmullRom(p0, p1, p2, p3, t);
                var along = Tangent(p0, p1, p2, p3, t);
                var bank = banksDegrees[i] + ((banksDegrees[i + 1] - banksDegrees[i]) * t * t * (3f - (2f * t)));
                stations.Add(Station(center, along, bank, width / 2f));
            }
        }

        return stations;
    }

    /// <summary>
    /// The stations a road's meshes need: where the road turns, climbs or banks every one of them,
    /// on a steady stretch one every <see cref="MaxGapMetres"/>, always the first and the last.
    /// </summary>
    public static List<RoadStation> Thinned(IReadOnlyList<RoadStation> stations)
    {
        var kept = new List<RoadStation> { stations[0] };
        for (var i = 1; i < stations.Count - 1; i++)
        {
            var last = kept[^1];
            var next = stations[i + 1];
            var turned = Vector3.Dot(last.Forward, next.Forward) < MaxTurnCosine || Vector3.Dot(last.Up, next.Up) < MaxTurnCosine;
            if (turned || Vector3.Distance(last.Center, next.Center) > MaxGapMetres)
            {
                kept.Add(stations[i]);
            }
        }

        kept.Add(stations[^1]);
        return kept;
    }

    /// <summary>A kept station's neighbours differ by at most about 3° in heading or surface normal.</summary>
    private static readonly float MaxTurnCosine = MathF.Cos(3f * MathF.PI / 180f);

    private const float MaxGapMetres = 24f;

    private static RoadStation Station(Vector3 center, Vector3 along, float bankDegrees, float halfWidth)
    {
        var level = new Vector3(along.X, 0f, along.Z);
        var forward = level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Vector3.UnitZ;
        var bank = bankDegrees * MathF.PI / 180f;
        var flatRight = Headings.RightOf(forward);
        var right = (flatRight * MathF.Cos(bank)) - (Vector3.UnitY * MathF.Sin(bank));
        var slope = Vector3.Normalize(along.LengthSquared() > 1e-8f ? along : forward);
        var up = Vector3.Normalize(Vector3.Cross(slope, right));
        return new RoadStation(center, forward, right, up, halfWidth);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (m1, m2) = Tangents(p0, p1, p2, p3);
        var (t2, t3) = (t * t, t * t * t);
        return (((2f * t3) - (3f * t2) + 1f) * p1) + ((t3 - (2f * t2) + t) * m1) + (((-2f * t3) + (3f * t2)) * p2) + ((t3 - t2) * m2);
    }

    private static Vector3 Tangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (m1, m2) = Tangents(p0, p1, p2, p3);
        var t2 = t * t;
        return (((6f * t2) - (6f * t)) * p1) + (((3f * t2) - (4f * t) + 1f) * m1) + (((-6f * t2) + (6f * t)) * p2) + (((3f * t2) - (2f * t)) * m2);
    }

    /// <summary>
    /// The curve's direction at p1 and p2 for the stretch between them, scaled to that stretch's
    /// share of the chords round each point: with points unevenly apart a plain Catmull-Rom
    /// overshoots a short stretch and folds the road back on itself (a wall across it). Evenly
    /// spaced points and held ends keep the plain spline's half chord.
    /// </summary>
    private static (Vector3 AtP1, Vector3 AtP2) Tangents(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var span = Vector3.Distance(p1, p2);
        return ((p2 - p0) * Share(Vector3.Distance(p0, p1), span), (p3 - p1) * Share(Vector3.Distance(p2, p3), span));

        static float Share(float other, float span) => other > 1e-4f && span > 1e-4f ? span / (other + span) : 0.5f;
    }
}

using System.Numerics;

namespace Skyramp.Tests.Autopilot;

/// <summary>Draws a racing line on the flat like a turtle: straights and arcs, a point every metre or two.</summary>
internal sealed class TrackPath
{
    private const float PointSpacing = 2f;

    private readonly List<Vector3> _points = new();
    private Vector3 _position;
    private float _headingDegrees;

    /// <param name="headingDegrees">0 is +Z, 90 is +X.</param>
    public TrackPath(Vector3 start, float headingDegrees = 0f)
    {
        _position = start;
        _headingDegrees = headingDegrees;
        _points.Add(start);
    }

    public IReadOnlyList<Vector3> Points => _points;

    public TrackPath Straight(float length)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(length / PointSpacing));
        for (var i = 0; i < steps; i++)
        {
            _position += Heading() * (length / steps);
            _points.Add(_position);
        }

        return this;
    }

    /// <summary>An arc of <paramref name="radius"/> metres turning <paramref name="degrees"/>, positive to the right.</summary>
    public TrackPath Arc(float radius, float degrees)
    {
        var length = radius * MathF.Abs(degrees) * MathF.PI / 180f;
        var steps = Math.Max(2, (int)MathF.Ceiling(length / PointSpacing));
        for (var i = 0; i < steps; i++)
        {
            _headingDegrees += degrees / steps * 0.5f;
            _position += Heading() * (length / steps);
            _headingDegrees += degrees / steps * 0.5f;
            _points.Add(_position);
        }

        return this;
    }

    /// <summary>The test circuit: a long straight, S-bends, a hairpin and a run to the end.</summary>
    public static IReadOnlyList<Vector3> Curvy(Vector3 start) => new TrackPath(start)
        .Straight(120f)
        .Arc(30f, 90f)
        .Arc(25f, -150f)
        .Arc(30f, 60f)
        .Straight(40f)
        .Arc(12f, 180f)
        .Straight(60f)
        .Points;

    private Vector3 Heading()
    {
        var radians = _headingDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }
}

using System.Numerics;

namespace Skyramp.Game.Input;

/// <summary>
/// How strongly a control answers: a piecewise-linear map from an input magnitude in [0, domain]
/// to an output in [0, 1]. The domain is 1 for stick and tilt deflections; a curve read at an
/// angle in degrees says so with <see cref="Over"/>. Signed inputs are shaped by magnitude and
/// keep their sign.
/// </summary>
public sealed class ResponseCurve
{
    private readonly Vector2[] _points;

    /// <param name="points">At least two, x strictly increasing, every coordinate in [0, 1].</param>
    public ResponseCurve(params Vector2[] points)
        : this(1f, points)
    {
    }

    private ResponseCurve(float domain, Vector2[] points)
    {
        if (!(domain > 0f) || float.IsInfinity(domain))
        {
            throw new ArgumentException($"A response curve's domain must be a positive number, not {domain}.", nameof(domain));
        }

        if (points.Length < 2)
        {
            throw new ArgumentException("A response curve needs at least two points.", nameof(points));
        }

        for (var i = 0; i < points.Length; i++)
        {
            if (!InRange(points[i].X, domain) || !InRange(points[i].Y, 1f))
            {
                throw new ArgumentException($"Response curve point {points[i]} lies outside [0, {domain}] × [0, 1].", nameof(points));
            }

            if (i > 0 && points[i].X <= points[i - 1].X)
            {
                throw new ArgumentException("Response curve points must have strictly increasing x.", nameof(points));
            }
        }

        _points = (Vector2[])points.Clone();
    }

    /// <summary>Output equals input.</summary>
    public static ResponseCurve Identity { get; } = new(Vector2.Zero, Vector2.One);

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>A curve over inputs in [0, <paramref name="domain"/>], such as an angle in degrees.</summary>
    public static ResponseCurve Over(float domain, params Vector2[] points) => new(domain, points);

    /// <summary>The output for a magnitude; beyond the first and last points the curve stays flat.</summary>
    public float Evaluate(float magnitude)
    {
        if (!(magnitude > _points[0].X))
        {
            return _points[0].Y;
        }

        for (var i = 1; i < _points.Length; i++)
        {
            var b = _points[i];
            if (magnitude <= b.X)
            {
                var a = _points[i - 1];
                return a.Y + ((b.Y - a.Y) * (magnitude - a.X) / (b.X - a.X));
            }
        }

        return _points[^1].Y;
    }

    /// <summary>Shapes |value| and puts the sign back.</summary>
    public float EvaluateSigned(float value) => value < 0f ? -Evaluate(-value) : Evaluate(value);

    private static bool InRange(float v, float end) => v >= 0f && v <= end;
}

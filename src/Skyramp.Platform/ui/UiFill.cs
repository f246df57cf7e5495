using System.Numerics;

namespace Skyramp.Platform.Ui;

/// <summary>The part of the unit square an image fill shows, as up to four quads in unit coordinates (y up).</summary>
internal static class UiFill
{
    public const int MaxQuads = 4;

    private static readonly Rect Unit = new(0f, 0f, 1f, 1f);

    /// <returns>How many quads were written.</returns>
    public static int Quads(UiFillMethod method, UiFillOrigin origin, bool clockwise, float amount, Span<Quad> quads)
    {
        if (method == UiFillMethod.None)
        {
            quads[0] = Quad.Of(Unit);
            return 1;
        }

        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        switch (method)
        {
            case UiFillMethod.Horizontal:
                quads[0] = Quad.Of(origin == UiFillOrigin.Right ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f));
                return 1;
            case UiFillMethod.Vertical:
                quads[0] = Quad.Of(origin == UiFillOrigin.Top ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount));
                return 1;
            default:
                return Radial(origin, clockwise, amount * 360f, quads);
        }
    }

    /// <summary>One quad per quarter turn, each from the centre to two edge midpoints and the corner between.</summary>
    private static int Radial(UiFillOrigin origin, bool clockwise, float degrees, Span<Quad> quads)
    {
        // Worked in a square from −1 to 1 centred on the image, then taken to 0..1.
        var a = origin switch
        {
            UiFillOrigin.Left => -Vector2.UnitX,
            UiFillOrigin.Top => Vector2.UnitY,
            UiFillOrigin.Right => Vector2.UnitX,
            _ => -Vector2.UnitY,
        };
        var count = 0;
        for (var quarter = 0; quarter < MaxQuads; quarter++)
        {
            var sweep = Math.Min(90f, degrees - (quarter * 90f));
            if (sweep <= 0f)
            {
                break;
            }

            var b = clockwise ? new Vector2(a.Y, -a.X) : new Vector2(-a.Y, a.X);
            var corner = a + b;
            var centre = Vector2.Zero;
            quads[count++] = sweep switch
            {
                >= 90f => new Quad(centre, a, corner, b),
                <= 45f => Triangle(centre, a, a + (b * Tan(sweep))),
                _ => new Quad(centre, a, corner, b + (a * Tan(90f - sweep))),
            };
            a = b;
        }

        for (var i = 0; i < count; i++)
        {
            var q = quads[i];
            quads[i] = new Quad(ToUnit(q.A), ToUnit(q.B), ToUnit(q.C), ToUnit(q.D));
        }

        return count;
    }

    private static Quad Triangle(Vector2 a, Vector2 b, Vector2 c) => new(a, b, c, c);

    private static float Tan(float degrees) => MathF.Tan(degrees * (MathF.PI / 180f));

    private static Vector2 ToUnit(Vector2 p) => (p + Vector2.One) * 0.5f;
}

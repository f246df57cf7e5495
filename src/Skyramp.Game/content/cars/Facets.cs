using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>Flat-shaded quads for the lofted and turned solids, dropping the triangles a collapsed edge makes.</summary>
internal static class Facets
{
    private const float DegenerateArea = 1e-10f;

    /// <summary>
    /// The quad a, b, c, d, its front the side (b − a) × (c − a) points to, with one normal for the
    /// whole quad (a slightly twisted quad stays within 90° of it), so it keeps the low-poly look.
    /// </summary>
    public static void AddQuad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var first = Vector3.Cross(b - a, c - a);
        var second = Vector3.Cross(c - a, d - a);
        var keepFirst = first.LengthSquared() > DegenerateArea;
        var keepSecond = second.LengthSquared() > DegenerateArea;
        if (!keepFirst && !keepSecond)
        {
            return;
        }

        var normal = Vector3.Normalize(first + second);
        var ia = builder.AddVertex(a, normal, uvA);
        var ib = builder.AddVertex(b, normal, uvB);
        var ic = builder.AddVertex(c, normal, uvC);
        var id = builder.AddVertex(d, normal, uvD);
        if (keepFirst)
        {
            builder.AddTriangle(ia, ib, ic);
        }

        if (keepSecond)
        {
            builder.AddTriangle(ia, ic, id);
        }
    }

    public static bool IsDegenerate(Vector2 a, Vector2 b) => MathF.Abs((a.X * b.Y) - (a.Y * b.X)) <= DegenerateArea;
}

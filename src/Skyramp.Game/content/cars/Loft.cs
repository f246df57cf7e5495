using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Closed low-poly solids from cross-section rings along Z, front ring first: a flat-shaded quad
/// strip between neighbouring rings for every ring edge, and a fan over each end ring. Every front
/// faces outwards, so the renderer draws it from outside and a mesh collider pushes from outside.
/// </summary>
internal static class Loft
{
    /// <summary>Segment number given to the texture mapping for the cap over the first ring.</summary>
    public const int FrontCap = -1;

    /// <summary>Segment number given to the texture mapping for the cap over the last ring.</summary>
    public const int BackCap = -2;

    /// <summary>Texture coordinates for a corner: the ring it belongs to, its segment (or cap) and its position.</summary>
    public delegate Vector2 Mapping(int ring, int segment, Vector3 point);

    public static void Build(MeshBuilder builder, IReadOnlyList<LoftRing> rings, Mapping? uv = null)
    {
        if (rings.Count < 2)
        {
            throw new ArgumentException("A loft needs at least two rings.", nameof(rings));
        }

        var corners = rings[0].Points.Length;
        uv ??= static (_, _, _) => Vector2.Zero;
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            for (var k = 0; k < corners; k++)
            {
                var next = (k + 1) % corners;
                // Rings run from front to back and go clockwise as seen from behind, so this
                // order (front k, front k+1, back k+1, back k) has its front outside.
                Vector3 a = Point(rings[r], k), b = Point(rings[r], next), c = Point(rings[r + 1], next), d = Point(rings[r + 1], k);
                Facets.AddQuad(builder, a, b, c, d, uv(r, k, a), uv(r, k, b), uv(r + 1, k, c), uv(r + 1, k, d));
            }
        }

        AddCap(builder, rings, 0, FrontCap, uv);
        AddCap(builder, rings, rings.Count - 1, BackCap, uv);
    }

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/> with its edges cut at 45° by <paramref name="chamfer"/>.</summary>
    public static void ChamferedBox(MeshBuilder builder, Vector3 center, Vector3 size, float chamfer, Mapping? uv = null)
    {
        var h = size * 0.5f;
        var c = Math.Clamp(chamfer, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        float l = center.X - h.X, r = center.X + h.X, b = center.Y - h.Y, t = center.Y + h.Y;
        if (c <= 0f)
        {
            var face = new Vector2[] { new(l, b), new(l, t), new(r, t), new(r, b) };
            Build(builder, new[] { new LoftRing(center.Z + h.Z, face), new LoftRing(center.Z - h.Z, face) }, uv);
            return;
        }

        var middle = new Vector2[]
        {
            new(l + c, b), new(l, b + c), new(l, t - c), new(l + c, t),
            new(r - c, t), new(r, t - c), new(r, b + c), new(r - c, b),
        };

        // The end faces are the middle ring pulled in by the chamfer; the corners become small triangles.
        var end = middle.Select(p => Vector2.Clamp(p, new Vector2(l + c, b + c), new Vector2(r - c, t - c))).ToArray();
        Build(
            builder,
            new[]
            {
                new LoftRing(center.Z + h.Z, end),
                new LoftRing(center.Z + h.Z - c, middle),
                new LoftRing(center.Z - h.Z + c, middle),
                new LoftRing(center.Z - h.Z, end),
            },
            uv);
    }

    private static Vector3 Point(LoftRing ring, int k) => new(ring.Points[k].X, ring.Points[k].Y, ring.Z);

    private static void AddCap(MeshBuilder builder, IReadOnlyList<LoftRing> rings, int index, int segment, Mapping uv)
    {
        var ring = rings[index];
        var front = segment == FrontCap;
        var normal = front ? Vector3.UnitZ : -Vector3.UnitZ;
        var middle = Vector2.Zero;
        foreach (var p in ring.Points)
        {
            middle += p;
        }

        middle /= ring.Points.Length;
        var centre = new Vector3(middle, ring.Z);
        var hub = builder.AddVertex(centre, normal, uv(index, segment, centre));
        var first = builder.VertexCount;
        foreach (var p in ring.Points)
        {
            var point = new Vector3(p, ring.Z);
            builder.AddVertex(point, normal, uv(index, segment, point));
        }

        var corners = ring.Points.Length;
        for (var k = 0; k < corners; k++)
        {
            int here = first + k, next = first + ((k + 1) % corners);
            if (Facets.IsDegenerate(ring.Points[k] - middle, ring.Points[(k + 1) % corners] - middle))
            {
                continue;
            }

            // Clockwise seen from behind: the back cap takes the fan in ring order, the front cap against it.
            if (front)
            {
                builder.AddTriangle(hub, next, here);
            }
            else
            {
                builder.AddTriangle(hub, here, next);
            }
        }
    }
}

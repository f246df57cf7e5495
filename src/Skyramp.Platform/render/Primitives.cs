using System.Numerics;

namespace Skyramp.Platform.Render;

/// <summary>Low-poly shapes for scenery and cars, centred on the origin unless said otherwise.</summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var builder = new MeshBuilder();
        // Each face: bottom left, top left, top right, bottom right as seen from outside.
        builder.AddQuad(new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z));
        builder.AddQuad(new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, -h.Y, h.Z));
        builder.AddQuad(new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(h.X, -h.Y, h.Z));
        builder.AddQuad(new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, -h.Y, -h.Z));
        builder.AddQuad(new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z));
        builder.AddQuad(new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z));
        return builder.ToMesh("Box");
    }

    /// <summary>
    /// A flat grid facing up at y = 0. Texture coordinates run 0..<paramref name="uvTiles"/>, so a
    /// repeating texture shows that many times across.
    /// </summary>
    public static Mesh Plane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, float uvTiles = 1f)
    {
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        var builder = new MeshBuilder();
        for (var j = 0; j <= segmentsZ; j++)
        {
            for (var i = 0; i <= segmentsX; i++)
            {
                var u = (float)i / segmentsX;
                var v = (float)j / segmentsZ;
                builder.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v) * uvTiles);
            }
        }

        var row = segmentsX + 1;
        for (var j = 0; j < segmentsZ; j++)
        {
            for (var i = 0; i < segmentsX; i++)
            {
                var a = (j * row) + i;
                builder.AddTriangle(a, a + row, a + row + 1);
                builder.AddTriangle(a, a + row + 1, a + 1);
            }
        }

        return builder.ToMesh("Plane");
    }

    /// <summary>
    /// A ramp standing on y = 0: its slope climbs along +Z from the ground at the front edge to
    /// <paramref name="height"/> at a vertical back; two triangular sides and a bottom close it.
    /// </summary>
    public static Mesh Wedge(float width, float height, float length)
    {
        var x = width * 0.5f;
        var z = length * 0.5f;
        var builder = new MeshBuilder();
        builder.AddQuad(new(-x, 0f, -z), new(-x, height, z), new(x, height, z), new(x, 0f, -z), new Vector2(1f, length / MathF.Max(width, 1e-6f)));
        builder.AddQuad(new(x, 0f, z), new(x, height, z), new(-x, height, z), new(-x, 0f, z));
        builder.AddQuad(new(x, 0f, -z), new(x, 0f, z), new(-x, 0f, z), new(-x, 0f, -z));
        var front = new Vector2(0f, 0f);
        var back = new Vector2(1f, 0f);
        var top = new Vector2(1f, height / MathF.Max(length, 1e-6f));
        builder.AddFlatTriangle(new(-x, 0f, -z), new(-x, 0f, z), new(-x, height, z), front, back, top);
        builder.AddFlatTriangle(new(x, 0f, -z), new(x, height, z), new(x, 0f, z), front, top, back);
        return builder.ToMesh("Wedge");
    }

    /// <summary>An upright cylinder with smooth sides and flat caps; lay it on its side for a wheel.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var y = height * 0.5f;
        var builder = new MeshBuilder();
        for (var k = 0; k <= segments; k++)
        {
            var n = Around(k, segments);
            var u = (float)k / segments;
            builder.AddVertex(new Vector3(n.X * radius, -y, n.Z * radius), n, new Vector2(u, 0f));
            builder.AddVertex(new Vector3(n.X * radius, y, n.Z * radius), n, new Vector2(u, 1f));
        }

        for (var k = 0; k < segments; k++)
        {
            int bottom = k * 2, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            builder.AddTriangle(nextBottom, nextTop, top);
            builder.AddTriangle(nextBottom, top, bottom);
        }

        AddCap(builder, radius, y, segments, Vector3.UnitY);
        AddCap(builder, radius, -y, segments, -Vector3.UnitY);
        return builder.ToMesh("Cylinder");
    }

    /// <summary>A sphere of latitude rings and longitude segments, with smooth normals.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 12)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var builder = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var polar = MathF.PI * i / rings;
            for (var k = 0; k <= segments; k++)
            {
                var around = Around(k, segments);
                var n = new Vector3(around.X * MathF.Sin(polar), MathF.Cos(polar), around.Z * MathF.Sin(polar));
                builder.AddVertex(n * radius, n, new Vector2((float)k / segments, 1f - ((float)i / rings)));
            }
        }

        var row = segments + 1;
        for (var i = 0; i < rings; i++)
        {
            for (var k = 0; k < segments; k++)
            {
                int upper = (i * row) + k, lower = upper + row;
                // The first ring and the last ring meet at a pole, where one triangle of each quad vanishes.
                if (i > 0)
                {
                    builder.AddTriangle(lower + 1, upper + 1, upper);
                }

                if (i < rings - 1)
                {
                    builder.AddTriangle(lower + 1, upper, lower);
                }
            }
        }

        return builder.ToMesh("Sphere");
    }

    /// <summary>Unit direction k of <paramref name="segments"/> in the XZ plane, from +Z towards +X.</summary>
    private static Vector3 Around(int k, int segments)
    {
        var angle = MathF.Tau * k / segments;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static void AddCap(MeshBuilder builder, float radius, float y, int segments, Vector3 normal)
    {
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var k = 0; k <= segments; k++)
        {
            var n = Around(k, segments);
            builder.AddVertex(new Vector3(n.X * radius, y, n.Z * radius), normal, new Vector2(0.5f + (n.X * 0.5f), 0.5f + (n.Z * 0.5f)));
        }

        for (var k = 0; k < segments; k++)
        {
            int here = centre + 1 + k, next = here + 1;
            if (normal.Y > 0f)
            {
                builder.AddTriangle(centre, here, next);
            }
            else
            {
                builder.AddTriangle(centre, next, here);
            }
        }
    }
}

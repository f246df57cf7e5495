/*
 * Turns one mesh into parts whose vertices are numbered from zero, copying only those that kept
 * triangles use. Split walks the triangles in order, Local numbers each vertex within the current
 * part, and BuildPart copies the data out when the part is full or the triangles end. They share
 * two records: map[v] is v's number in the current part or -1, and used lists the same vertices in
 * number order.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Desktop.Render;

/// <summary>
/// raylib draws indexed meshes with 16-bit indices, so a mesh of more than 65,535 vertices goes
/// up in several parts. Missing normals, texture coordinates or colours are filled in; triangles
/// that point past the vertex list are dropped and counted.
/// </summary>
internal static class MeshSplitter
{
    public const int MaxVerticesPerPart = ushort.MaxValue;

    public static List<MeshPart> Split(Mesh mesh, out int droppedTriangles, int maxVerticesPerPart = MaxVerticesPerPart)
    {
        var parts = new List<MeshPart>();
        var triangles = mesh.Triangles;
        var vertexCount = mesh.VertexCount;
        var map = new int[vertexCount];
        Array.Fill(map, -1);
        var used = new List<int>();
        var indices = new List<ushort>();
        droppedTriangles = 0;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // The unsigned cast turns a negative index into a huge one, so one comparison catches
            // both ends.
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount)
            {
                droppedTriangles++;
                continue;
            }

            // Tested before any corner is numbered, so a triangle never straddles two parts. All
            // three corners count as new even when shared: at the default limit a part holding
            // 65,533 vertices is closed, and no index exceeds 65,534.
            if (used.Count + 3 > maxVerticesPerPart)
            {
                parts.Add(BuildPart(mesh, used, indices, map));
            }

            indices.Add(Local(a, map, used));
            indices.Add(Local(b, map, used));
            indices.Add(Local(c, map, used));
        }

        if (indices.Count > 0)
        {
            parts.Add(BuildPart(mesh, used, indices, map));
        }

        return parts;
    }

    private static ushort Local(int vertex, int[] map, List<int> used)
    {
        if (map[vertex] < 0)
        {
            map[vertex] = used.Count;
            used.Add(vertex);
        }

        return (ushort)map[vertex];
    }

    /// <summary>Copies the used vertices out and clears the bookkeeping for the next part.</summary>
    private static MeshPart BuildPart(Mesh mesh, List<int> used, List<ushort> indices, int[] map)
    {
        var n = used.Count;
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var uvs = new Vector2[n];
        var colors = new byte[n * 4];
        for (var i = 0; i < n; i++)
        {
            var source = used[i];
            vertices[i] = mesh.Vertices[source];
            normals[i] = source < mesh.Normals.Length ? mesh.Normals[source] : Vector3.Zero;
            uvs[i] = source < mesh.Uvs.Length ? mesh.Uvs[source] : Vector2.Zero;
            var color = mesh.Colors != null && source < mesh.Colors.Length ? mesh.Colors[source] : Color.White;
            colors[i * 4] = color.R8;
            colors[(i * 4) + 1] = color.G8;
            colors[(i * 4) + 2] = color.B8;
            colors[(i * 4) + 3] = color.A8;
            // Undoing just this part's entries leaves map all -1 again without refilling it; a
            // vertex needed later is copied into that part too.
            map[source] = -1;
        }

        var part = new MeshPart(vertices, normals, uvs, colors, indices.ToArray());
        used.Clear();
        indices.Clear();
        return part;
    }
}

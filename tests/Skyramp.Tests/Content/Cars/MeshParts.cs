/*
 * Groups a mesh's triangles into connected parts and counts the faces in a part that point the
 * wrong way. Callers pass each list from Split to FacingInwards with the same mesh, since the
 * lists hold only triangle numbers.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Content.Cars;

/// <summary>Splits a mesh into its closed parts (triangles joined through corners at the same place) and checks each faces outwards.</summary>
internal static class MeshParts
{
    /// <summary>Triangles of each part, as triangle numbers.</summary>
    public static List<List<int>> Split(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        // A union-find forest over the vertices: each starts as its own root, Join links two
        // roots, and Find shortens the path as it goes.
        var parent = Enumerable.Range(0, vertices.Length).ToArray();
        int Find(int i) => parent[i] == i ? i : parent[i] = Find(parent[i]);
        void Join(int a, int b) => parent[Find(a)] = Find(b);

        var byPlace = new Dictionary<(int, int, int), int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            // Vertices split for normals or UVs share a place, so they are matched by position on
            // a 0.0001 grid: 0.50002 and 0.49999 both become 5000.
            var key = ((int)MathF.Round(vertices[i].X * 1e4f), (int)MathF.Round(vertices[i].Y * 1e4f), (int)MathF.Round(vertices[i].Z * 1e4f));
            if (byPlace.TryGetValue(key, out var first))
            {
                Join(i, first);
            }
            else
            {
                byPlace[key] = i;
            }
        }

        for (var t = 0; t < triangles.Length; t += 3)
        {
            Join(triangles[t], triangles[t + 1]);
            Join(triangles[t], triangles[t + 2]);
        }

        return Enumerable.Range(0, triangles.Length / 3)
            .GroupBy(t => Find(triangles[t * 3]))
            .Select(g => g.ToList())
            .ToList();
    }

    /// <summary>Triangles of a part whose front (by winding) faces towards the part's area-weighted centre.</summary>
    public static int FacingInwards(Mesh mesh, List<int> part)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var centre = Vector3.Zero;
        var area = 0f;
        foreach (var i in part)
        {
            var (a, b, c) = (v[t[i * 3]], v[t[(i * 3) + 1]], v[t[(i * 3) + 2]]);
            // The cross product's length is twice the area; the factor cancels in the division
            // below.
            var weight = Vector3.Cross(b - a, c - a).Length();
            centre += (a + b + c) / 3f * weight;
            area += weight;
        }

        centre /= area;
        return part.Count(i =>
        {
            var (a, b, c) = (v[t[i * 3]], v[t[(i * 3) + 1]], v[t[(i * 3) + 2]]);
            // Zero counts as inwards too, so a triangle without area is reported. The rule suits
            // parts whose faces all look away from their centre.
            return Vector3.Dot(Vector3.Cross(b - a, c - a), ((a + b + c) / 3f) - centre) <= 0f;
        });
    }
}

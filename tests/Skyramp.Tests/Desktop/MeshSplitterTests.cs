/*
 * Checks that MeshSplitter cuts a mesh into parts small enough for 16-bit indices without losing
 * or altering triangles. Parts renumber their vertices, so the two TrianglesOf helpers turn
 * indices back into corner positions, which can be compared between a mesh and its parts.
 */
using System.Numerics;
using Skyramp.Desktop.Render;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Desktop;

public class MeshSplitterTests
{
    [Fact]
    public void ASmallMeshGoesUpWholeWithItsStreamsFilledIn()
    {
        var mesh = new Mesh
        {
            Vertices = new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX },
            Triangles = new[] { 0, 1, 2 },
        };

        // The mesh sets no normals, UVs or colours, so the splitter has to supply one normal and
        // one UV per vertex and colour bytes of 255, opaque white.
        var part = Assert.Single(MeshSplitter.Split(mesh, out var dropped));

        Assert.Equal(0, dropped);
        Assert.Equal(new ushort[] { 0, 1, 2 }, part.Indices);
        Assert.Equal(3, part.Normals.Length);
        Assert.Equal(3, part.Uvs.Length);
        Assert.All(part.Colors, b => Assert.Equal(255, b));
    }

    [Fact]
    public void AMeshOverTheIndexLimitIsSplitIntoPartsThatDrawTheSameTriangles()
    {
        var mesh = Primitives.Plane(100f, 100f, 300, 300);
        mesh.Colors = mesh.Vertices.Select(v => v.X > 0f ? Color.Red : Color.Blue).ToArray();
        // Guards the test itself: a plane that fitted 16-bit indices would not need splitting.
        Assert.True(mesh.VertexCount > ushort.MaxValue);

        var parts = MeshSplitter.Split(mesh, out _);

        Assert.True(parts.Count >= 2);
        Assert.All(parts, p => Assert.InRange(p.VertexCount, 1, ushort.MaxValue));
        Assert.Equal(TrianglesOf(mesh), parts.SelectMany(TrianglesOf).ToHashSet());
        // The sets above hide duplicates, so the sum catches a triangle drawn twice.
        Assert.Equal(mesh.TriangleCount, parts.Sum(p => p.TriangleCount));
        // Colours are four bytes per vertex, red first. Vertices shared across a cut are copied
        // into several parts, hence at least as many red ones, not exactly as many.
        var redVertices = parts.Sum(p => Enumerable.Range(0, p.VertexCount).Count(i => p.Colors[i * 4] == 255 && p.Vertices[i].X > 0f));
        Assert.True(redVertices >= mesh.Vertices.Count(v => v.X > 0f), "colours travel with their vertices");
    }

    [Fact]
    public void TrianglesPointingPastTheVerticesAreDroppedAndCounted()
    {
        var mesh = new Mesh
        {
            Vertices = new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX },
            Triangles = new[] { 0, 1, 2, 0, 1, 7, -1, 0, 1 },
        };

        var part = Assert.Single(MeshSplitter.Split(mesh, out var dropped));

        // With three vertices, indices 7 and -1 are both out of range, so two of the three
        // triangles go.
        Assert.Equal(2, dropped);
        Assert.Equal(1, part.TriangleCount);
    }

    /// <summary>
    /// Corner order counts, so a flipped triangle would not match.
    /// </summary>
    private static HashSet<(Vector3, Vector3, Vector3)> TrianglesOf(Mesh mesh) =>
        Enumerable.Range(0, mesh.TriangleCount)
            .Select(t => (mesh.Vertices[mesh.Triangles[t * 3]], mesh.Vertices[mesh.Triangles[(t * 3) + 1]], mesh.Vertices[mesh.Triangles[(t * 3) + 2]]))
            .ToHashSet();

    private static IEnumerable<(Vector3, Vector3, Vector3)> TrianglesOf(MeshPart part) =>
        Enumerable.Range(0, part.TriangleCount)
            .Select(t => (part.Vertices[part.Indices[t * 3]], part.Vertices[part.Indices[(t * 3) + 1]], part.Vertices[part.Indices[(t * 3) + 2]]));
}

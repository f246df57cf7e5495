/*
 * Checks the geometry that the Primitives builders return, and how a mesh reports changes to its
 * vertices and normals. The theories pass a shape by name, and one switch turns that name into a
 * mesh, so a test case shows readable text instead of a mesh object. MeshChecks supplies the
 * winding and volume sums, while the remaining tests read vertices, normals and bounds directly.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Render;

public class PrimitivesTests
{
    /// <summary>
    /// Expected volumes follow from the dimensions: the wedge is half its box, 4 × 3 × 10 / 2 = 60,
    /// and the hexagonal cylinder is six triangles of area sin(60°) / 2 times the height, about
    /// 5.196. The plane is left out because it encloses nothing.
    /// </summary>
    public static TheoryData<string, float> ClosedSolids() => new()
    {
        { "box 2x3x4", 24f },
        { "wedge 4x3x10", 60f },
        { "cylinder r1 h2, 6 sides", 3f * MathF.Sin(MathF.Tau / 6f) * 2f },
        // The 8 × 6 polyhedron, a little short of a true sphere's 4.19.
        { "sphere r1, 8x6", 3.5186f },
    };

    [Theory]
    [MemberData(nameof(ClosedSolids))]
    public void ClosedSolidsFaceOutwardsAllRoundAndEncloseTheirVolume(string name, float volume)
    {
        var mesh = Make(name);

        Assert.Equal(0, MeshChecks.TrianglesAgainstTheirNormals(mesh));
        Assert.Equal(volume, MeshChecks.SignedVolume(mesh), 1e-3f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
    }

    /// <summary>
    /// The six-sided cylinder has corners on the Z axis but flat sides towards X, so it reaches 1
    /// in Z and only cos(30°) ≈ 0.866 in X.
    /// </summary>
    [Theory]
    [InlineData("box 2x3x4", -1f, -1.5f, -2f, 1f, 1.5f, 2f)]
    [InlineData("wedge 4x3x10", -2f, 0f, -5f, 2f, 3f, 5f)]
    [InlineData("cylinder r1 h2, 6 sides", -0.866f, -1f, -1f, 0.866f, 1f, 1f)]
    [InlineData("plane 10x6, 4x3", -5f, 0f, -3f, 5f, 0f, 3f)]
    public void BoundsHoldTheShape(string name, float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
    {
        var bounds = Make(name).Bounds;

        AssertNear(new Vector3(minX, minY, minZ), bounds.Min);
        AssertNear(new Vector3(maxX, maxY, maxZ), bounds.Max);
    }

    [Fact]
    public void TheWedgeSlopeRisesTowardsPlusZAndFacesTheWayUpIt()
    {
        var wedge = Primitives.Wedge(4f, 3f, 10f);
        // Only the slope has normals with a clearly positive Y, so this filter leaves its four
        // corners and drops the upright sides and the bottom.
        var slope = Enumerable.Range(0, wedge.VertexCount)
            .Where(i => wedge.Normals[i].Y > 0.1f)
            .Select(i => (wedge.Vertices[i], wedge.Normals[i]))
            .ToArray();

        Assert.Equal(4, slope.Length);
        Assert.All(slope, s => Assert.True(s.Item2.Z < 0f, "the slope faces the car coming from −Z"));
        Assert.All(slope, s => Assert.Equal(s.Item1.Z > 0f ? 3f : 0f, s.Item1.Y));
    }

    [Fact]
    public void APlaneGridFacesUpWithTiledTextureCoordinates()
    {
        var plane = Primitives.Plane(10f, 6f, 4, 3, uvTiles: 5f);

        // A grid of 4 × 3 cells has one more vertex than cells each way, 5 × 4 = 20, and two
        // triangles per cell, 24.
        Assert.Equal(5 * 4, plane.VertexCount);
        Assert.Equal(4 * 3 * 2, plane.TriangleCount);
        Assert.Equal(0, MeshChecks.TrianglesAgainstTheirNormals(plane));
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector2(5f, 5f), plane.Uvs.MaxBy(uv => uv.X + uv.Y));
    }

    [Fact]
    public void RecalculatedNormalsOfASmoothSphereMatchItsRadialNormals()
    {
        const int segments = 12, rings = 8;
        var sphere = Primitives.Sphere(2f, segments, rings);
        var radial = sphere.Vertices.Select(Vector3.Normalize).ToArray();
        var version = sphere.Version;

        sphere.RecalculateNormals();

        Assert.True(sphere.Version > version);
        var checkedVertices = 0;
        for (var i = 0; i < sphere.VertexCount; i++)
        {
            // Seam and pole vertices are split copies that see the faces on one side only.
            var (ring, column) = Math.DivRem(i, segments + 1);
            if (ring > 0 && ring < rings && column > 0 && column < segments)
            {
                Assert.True(Vector3.Dot(radial[i], sphere.Normals[i]) > 0.97f, $"vertex {i}");
                checkedVertices++;
            }
        }

        // Guards the index arithmetic above: 7 inner rings of 11 inner columns make 77 vertices,
        // so a changed vertex layout cannot quietly skip the normal checks.
        Assert.Equal((rings - 1) * (segments - 1), checkedVertices);
    }

    [Fact]
    public void ChangingTheVerticesMovesTheBoundsAndTheVersion()
    {
        var box = Primitives.Box(Vector3.One);
        var version = box.Version;
        Assert.Equal(0.5f, box.Bounds.Max.X);

        // The loop writes into the mesh's own storage and assigns nothing back, so MarkChanged is
        // what tells the mesh to renew its bounds and version. The bounds were read once before
        // the move, so a stale cached box would show as 0.5 instead of 10.5.
        var moved = box.Vertices;
        for (var i = 0; i < moved.Length; i++)
        {
            moved[i] += new Vector3(10f, 0f, 0f);
        }

        box.MarkChanged();

        Assert.NotEqual(version, box.Version);
        Assert.Equal(10.5f, box.Bounds.Max.X);
    }

    /// <summary>
    /// The names must match the theory data exactly; an unknown one throws, so a mistyped case
    /// fails rather than testing another shape.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "box 2x3x4" => Primitives.Box(new Vector3(2f, 3f, 4f)),
        "wedge 4x3x10" => Primitives.Wedge(4f, 3f, 10f),
        "cylinder r1 h2, 6 sides" => Primitives.Cylinder(1f, 2f, 6),
        "sphere r1, 8x6" => Primitives.Sphere(1f, 8, 6),
        "plane 10x6, 4x3" => Primitives.Plane(10f, 6f, 4, 3),
        _ => throw new ArgumentException(name),
    };

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

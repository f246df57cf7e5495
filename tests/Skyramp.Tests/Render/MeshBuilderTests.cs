/*
 * Checks that MeshBuilder merges transformed copies of a mesh without turning any face inside out,
 * and that it stores vertex colours only when a piece was tinted. The merged result is judged by
 * its counts, its bounds and the winding checks in MeshChecks.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Render;

public class MeshBuilderTests
{
    [Fact]
    public void AppendingMovesTurnsAndTintsACopyAndKeepsItsFrontsOutside()
    {
        var box = Primitives.Box(new Vector3(2f, 2f, 2f));
        var builder = new MeshBuilder();
        // Matrices apply from left to right, so the box turns about its own centre and is then
        // moved to x = 9 to 11.
        var turnAndMove = Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        builder.Append(box, turnAndMove, Color.Red);
        // Scaling by -1 on one axis reverses the winding, so the builder has to flip these
        // triangles back. Left alone, this copy would count as -8 and the signed volume would come
        // to 0.
        builder.Append(box, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-10f, 0f, 0f));
        var merged = builder.ToMesh();

        Assert.Equal(2 * box.VertexCount, merged.VertexCount);
        Assert.Equal(2 * box.TriangleCount, merged.TriangleCount);
        Assert.Equal(new Vector3(-11f, -1f, -1f), merged.Bounds.Min);
        Assert.Equal(new Vector3(11f, 1f, 1f), merged.Bounds.Max);
        // Both copies, the mirrored one included, still enclose their 8 m³ with outward fronts.
        Assert.Equal(16f, MeshChecks.SignedVolume(merged), 1e-3f);
        Assert.Equal(0, MeshChecks.TrianglesAgainstTheirNormals(merged));
        Assert.NotNull(merged.Colors);
        Assert.All(merged.Colors!.Take(box.VertexCount), c => Assert.Equal(Color.Red, c));
        // The second piece had no tint, but colours cover the whole mesh once one piece has them,
        // so its vertices are filled with white.
        Assert.All(merged.Colors!.Skip(box.VertexCount), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void AMeshWithNoTintCarriesNoVertexColours()
    {
        var builder = new MeshBuilder();
        builder.Append(Primitives.Box(Vector3.One), Matrix4x4.Identity);

        Assert.Null(builder.ToMesh().Colors);
    }
}

/*
 * Checks the geometry of the car bodies and the way their faces are laid out on the livery
 * texture. Meshes come from a fresh CarBed in each test that needs one, and MeshChecks and
 * MeshParts judge which way the faces point. The texture checks build on each other: panels must
 * not overlap, so faces need comparing only with others on their own panel. Overlap and Project do
 * that comparison on triangles in texture pixels.
 */
using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Platform.Render;
using Skyramp.Tests.Render;

namespace Skyramp.Tests.Content.Cars;

[Collection(SharedState.Name)]
public sealed class CarBodyTests
{
    [Fact]
    public void NoTwoCarsShareABodyShape()
    {
        using var bed = new CarBed();
        var bodies = Enumerable.Range(0, CarResources.CarCount).Select(n => CarBed.BodyMesh(bed.Car(n))).ToList();
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var j = i + 1; j < bodies.Count; j++)
            {
                // Two cars may match in size or in vertex count, but not in both. The sizes count
                // as equal when their difference vector is shorter than 0.05.
                var sameBox = Vector3.Distance(bodies[i].Bounds.Size, bodies[j].Bounds.Size) < 0.05f;
                Assert.False(sameBox && bodies[i].VertexCount == bodies[j].VertexCount, $"cars {i} and {j} have the same body");
            }
        }
    }

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void EveryClosedPartOfTheCarFacesOutwards(int number)
    {
        using var bed = new CarBed();
        var car = bed.Car(number);
        foreach (var renderer in car.GetBehavioursInChildren<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            Assert.True(MeshChecks.SignedVolume(mesh) > 0f, $"{renderer.Name} is inside out");
            Assert.Equal(0, MeshChecks.TrianglesAgainstTheirNormals(mesh));
            // A small inverted part would hardly change the volume of the whole mesh, so each
            // closed part is also checked by itself.
            foreach (var part in MeshParts.Split(mesh))
            {
                Assert.Equal(0, MeshParts.FacingInwards(mesh, part));
            }
        }
    }

    [Fact]
    public void ThePanelsDoNotOverlap()
    {
        var panels = Enum.GetValues<BodyPanel>().Select(LiveryLayout.RectOf).ToList();
        Assert.All(panels, p => Assert.True(p.X >= 0 && p.Y >= 0 && p.Right <= LiveryLayout.Size && p.Top <= LiveryLayout.Size, $"{p} is off the texture"));
        for (var i = 0; i < panels.Count; i++)
        {
            for (var j = i + 1; j < panels.Count; j++)
            {
                Assert.False(panels[i].Overlaps(panels[j]), $"{panels[i]} overlaps {panels[j]}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void EachBodyFaceLiesOnOnePanelAndNoTwoFacesShareTexture(int number)
    {
        using var bed = new CarBed();
        var mesh = CarBed.BodyMesh(bed.Car(number));
        var byPanel = new Dictionary<BodyPanel, List<Vector2[]>>();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            // UVs run from 0 to 1; scaling by the texture size puts them in the same pixels as the
            // panel rectangles.
            var uv = new[] { 0, 1, 2 }.Select(k => mesh.Uvs[mesh.Triangles[t + k]] * LiveryLayout.Size).ToArray();
            // Single fails both when no panel holds all three corners and when more than one does,
            // so a face can't straddle two panels.
            var panel = Assert.Single(Enum.GetValues<BodyPanel>(), p => uv.All(point => Inside(LiveryLayout.RectOf(p), point)));
            var normal = Vector3.Normalize(Vector3.Cross(
                mesh.Vertices[mesh.Triangles[t + 1]] - mesh.Vertices[mesh.Triangles[t]],
                mesh.Vertices[mesh.Triangles[t + 2]] - mesh.Vertices[mesh.Triangles[t]]));
            // Only faces turned clearly sideways are tied to a side panel: 0.6 is a normal within
            // about 53° of the X axis. Negative X is the car's left.
            if (MathF.Abs(normal.X) > 0.6f)
            {
                Assert.Equal(normal.X < 0f ? BodyPanel.Left : BodyPanel.Right, panel);
            }

            (byPanel.TryGetValue(panel, out var list) ? list : byPanel[panel] = new List<Vector2[]>()).Add(uv);
        }

        foreach (var (panel, triangles) in byPanel)
        {
            for (var i = 0; i < triangles.Count; i++)
            {
                for (var j = i + 1; j < triangles.Count; j++)
                {
                    Assert.False(Overlap(triangles[i], triangles[j]), $"two faces share texture on the {panel} panel");
                }
            }
        }
    }

    private static bool Inside(PanelRect rect, Vector2 p) =>
        p.X >= rect.X - 0.01f && p.X <= rect.Right + 0.01f && p.Y >= rect.Y - 0.01f && p.Y <= rect.Top + 0.01f;

    /// <summary>Whether two triangles' insides overlap by more than a sliver (touching edges do not count).</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        // In pixels. Ranges 0..10 and 9.97..20 count as apart, since 10 <= 9.97 + 0.05.
        const float sliver = 0.05f;
        foreach (var triangle in new[] { a, b })
        {
            for (var k = 0; k < 3; k++)
            {
                // Two triangles are apart if their shadows on the normal of any one of their six
                // edges are apart; if none separates them, they overlap.
                var edge = triangle[(k + 1) % 3] - triangle[k];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                // An edge of zero length normalizes to NaN. Such a triangle has no inside, so it
                // overlaps nothing.
                if (!float.IsFinite(axis.X))
                {
                    return false;
                }

                var (minA, maxA) = Project(a, axis);
                var (minB, maxB) = Project(b, axis);
                if (maxA <= minB + sliver || maxB <= minA + sliver)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static (float Min, float Max) Project(Vector2[] triangle, Vector2 axis)
    {
        var values = triangle.Select(p => Vector2.Dot(p, axis)).ToArray();
        return (values.Min(), values.Max());
    }
}

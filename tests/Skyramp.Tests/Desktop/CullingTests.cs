/*
 * Checks which objects Culling lets through, given a camera's layer mask, its cull distance for
 * each layer and the volume it sees. Prepare takes the camera and the view and must come before
 * IsVisible, which answers for one box on one layer. A table of named cases covers a set-up
 * camera, and a separate test covers having none.
 */
using System.Numerics;
using Skyramp.Desktop.Render;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Desktop;

public class CullingTests
{
    private const int Scenery = 8;
    private const int Hidden = 9;

    public static TheoryData<string, Vector3, float, int, bool> Cases() => new()
    {
        // What the camera at the origin (looking down +Z, far clip 500 m, scenery culled at 100 m,
        // the hidden layer masked out) does with a sphere at a centre with a radius on a layer.
        { "in view", new(0f, 0f, 50f), 1f, 0, true },
        { "behind the camera", new(0f, 0f, -50f), 1f, 0, false },
        { "far off to the side", new(200f, 0f, 50f), 1f, 0, false },
        { "big, centre off to the side, reaching into view", new(60f, 0f, 50f), 40f, 0, true },
        { "beyond the far clip", new(0f, 0f, 520f), 1f, 0, false },
        { "reaching back inside the far clip", new(0f, 0f, 520f), 30f, 0, true },
        { "scenery inside its cull distance", new(0f, 0f, 90f), 1f, Scenery, true },
        { "scenery beyond its cull distance", new(0f, 0f, 150f), 1f, Scenery, false },
        { "a masked-out layer, close", new(0f, 0f, 10f), 1f, Hidden, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ObjectsAreDrawnOnlyWhenTheirLayerDistanceAndTheViewAllowIt(string name, Vector3 center, float radius, int layer, bool drawn)
    {
        var engine = new Engine();
        // Sets every bit of the mask except bit 9, so only the Hidden layer is left out.
        var camera = new SceneObject("Camera", engine).AddBehaviour(new Camera { FarClip = 500f, CullingMask = ~(1 << Hidden) });
        // Only layer 8 gets its own distance; the cases on layer 0 are limited by the far clip
        // alone.
        camera.LayerCullDistances[Scenery] = 100f;
        var culling = new Culling();
        culling.Prepare(camera, ViewSetup.For(camera, 16f / 9f));

        // A vector with three equal parts of r / √3 has length r, so the case's radius becomes the
        // length of this one. A radius of 30 gives about 17.3 on each axis.
        var visible = culling.IsVisible(new Bounds(center, new Vector3(radius) / MathF.Sqrt(3f)), layer);

        Assert.True(drawn == visible, $"{name}: expected {(drawn ? "drawn" : "culled")}");
    }

    [Fact]
    public void WithNoCameraEveryLayerShowsUpToTheDefaultViewsFarPlane()
    {
        var view = ViewSetup.Default(1f);
        var culling = new Culling();
        culling.Prepare(null, view);

        // Layer 31 is the highest bit of a 32-bit mask, the one a wrong shift or sign would lose
        // first.
        Assert.True(culling.IsVisible(new Bounds(Vector3.Zero, Vector3.One), 31));
        Assert.False(culling.IsVisible(new Bounds(view.Eye + (view.Forward * 1100f), Vector3.One), 0));
    }
}

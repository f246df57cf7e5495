/*
 * Checks that a renderer's world bounds stay current and that only active, enabled renderers are
 * listed as live. The bounds are read after each change to the parent or the mesh, so a value kept
 * from the previous read would fail.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Render;

public class MeshRendererTests
{
    [Fact]
    public void WorldBoundsFollowTheParentTheMeshAndItsChanges()
    {
        var engine = new Engine();
        var parent = new SceneObject("Parent", engine);
        var child = new SceneObject("Child", engine);
        child.Transform.SetParent(parent.Transform);
        var renderer = child.AddBehaviour(new MeshRenderer { Mesh = Primitives.Box(new Vector3(2f, 2f, 2f)) });
        Assert.Equal(new Vector3(1f, 1f, 1f), renderer.WorldBounds.Max);

        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        Assert.Equal(new Vector3(1f, 11f, 1f), renderer.WorldBounds.Max);

        renderer.Mesh = Primitives.Box(new Vector3(4f, 4f, 4f));
        Assert.Equal(new Vector3(2f, 12f, 2f), renderer.WorldBounds.Max);

        // Only X is doubled: the 4-wide box reaches 2 × 2 = 4 there, while Y stays at 10 + 2 = 12.
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(new Vector3(4f, 12f, 2f), renderer.WorldBounds.Max);
    }

    [Fact]
    public void OnlyRenderersOnActiveObjectsAreLive()
    {
        var engine = new Engine();
        var shown = new SceneObject("Shown", engine).AddBehaviour<MeshRenderer>();
        var hidden = new SceneObject("Hidden", engine).AddBehaviour<MeshRenderer>();
        var disabled = new SceneObject("Disabled", engine).AddBehaviour<MeshRenderer>();

        // Two separate ways to drop out of the list: the whole object is switched off, or just the
        // renderer on an active object.
        hidden.SceneObject.SetActive(false);
        disabled.Enabled = false;

        Assert.Equal(new[] { shown }, MeshRenderer.Live(engine));
    }
}

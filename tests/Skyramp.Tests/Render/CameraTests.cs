/*
 * Checks how the main camera is chosen, that cameras belong to their engine and how far a layer is
 * drawn. Camera.Main is static and answers for the engine created last, so each test starts by
 * making its own Engine.
 */
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Render;

public class CameraTests
{
    /// <summary>
    /// Each step takes away the current winner in a different way: an inactive object, a disabled
    /// camera, then a destroyed object. The choice has to be made afresh each time, down to null
    /// when none is left.
    /// </summary>
    [Fact]
    public void TheMainCameraIsTheLiveTaggedOneElseTheFirstEnabled()
    {
        var engine = new Engine();
        var first = AddCamera(engine, "First");
        var second = AddCamera(engine, "Second");
        Assert.Same(first, Camera.Main);

        var tagged = AddCamera(engine, "Tagged", Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);

        tagged.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        engine.DestroyImmediate(second.SceneObject);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void EachEngineHasItsOwnCameras()
    {
        var old = new Engine();
        AddCamera(old, "Old");

        var fresh = new Engine();

        Assert.Null(Camera.Main);
        Assert.NotNull(Camera.MainOf(old));
        Assert.Empty(Camera.Live(fresh));
    }

    /// <summary>
    /// A layer's distance can only shorten the view: 120 is used as it is, while 900 is cut to the
    /// far clip of 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f)]
    [InlineData(120f, 120f)]
    [InlineData(900f, 500f)]
    public void ALayerCullDistanceOfZeroMeansTheFarClip(float layerDistance, float expected)
    {
        var engine = new Engine();
        var camera = AddCamera(engine, "Cam");
        camera.FarClip = 500f;
        camera.LayerCullDistances[9] = layerDistance;

        Assert.Equal(expected, camera.CullDistance(9));
    }

    private static Camera AddCamera(Engine engine, string name, string tag = SceneObject.Untagged) =>
        new SceneObject(name, engine) { Tag = tag }.AddBehaviour<Camera>();
}

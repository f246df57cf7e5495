/*
 * Runs the desktop's start scenes in an engine with no window and reads the result from the scene
 * state. StartIn does the shared setup: it registers the game content, loads a scene by name and
 * runs one frame. The camera, render settings and overlay are read through static members, so game
 * state is reset on both sides of each test and the class joins the SharedState collection.
 */
using Skyramp.Game.Content.Levels;
using System.Numerics;
using Skyramp.Game.Content;
using Skyramp.Game.Core;
using Skyramp.Game.Content.TestGround;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Desktop;

/// <summary>The scenes the desktop starts in, built and stepped headless.</summary>
[Collection(SharedState.Name)]
public sealed class StartSceneTests : IDisposable
{
    public StartSceneTests()
    {
        GameState.ResetAll();
    }

    public void Dispose()
    {
        GameState.ResetAll();
    }

    [Fact]
    public void TheTestGroundHasACameraASunRampsFogAndAFrameTimeLine()
    {
        var engine = StartIn(TestGroundScene.Name);

        Assert.Equal("TestGround", engine.Scenes.ActiveScene);
        Assert.NotNull(Camera.Main);
        Assert.NotNull(Light.SunOf(engine));
        Assert.True(RenderSettings.FogEnabled);
        var renderers = MeshRenderer.Live(engine);
        Assert.True(renderers.Count(r => r.Name.StartsWith("Ramp", StringComparison.Ordinal)) >= 3);
        Assert.NotNull(renderers.Single(r => r.Name == "Ground").Material!.Texture);
        Assert.Contains(Overlay.Lines, l => l.Key == FrameTimeOverlay.LineKey);
    }

    [Fact]
    public void TheTestGroundCameraCirclesTheRampsLookingAtThem()
    {
        var engine = StartIn(TestGroundScene.Name);
        var camera = Camera.Main!;
        var orbit = camera.GetBehaviour<OrbitCamera>()!;
        // Taken after the one frame StartIn runs, so the distance below is what the next 100
        // frames, 2 seconds of game time, add.
        var start = camera.Transform.Position;

        for (var i = 0; i < 100; i++)
        {
            engine.Tick(0.02f);
        }

        var position = camera.Transform.Position;
        Assert.True(Vector3.Distance(start, position) > 1f, "the camera should have moved");
        // Height is left out so that the length is the horizontal radius; the height is checked on
        // its own.
        var flat = new Vector2(position.X - orbit.Center.X, position.Z - orbit.Center.Z);
        Assert.Equal(orbit.Radius, flat.Length(), 1e-3f);
        Assert.Equal(orbit.Center.Y + orbit.Height, position.Y, 1e-3f);
        // The dot product of two unit vectors is the cosine of their angle, so 0.9999 allows about
        // 0.8 degrees off the centre.
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(orbit.Center - position)) > 0.9999f);
    }

    [Fact]
    public void LeavingASceneBringsBackTheDefaultLookAndDropsItsOverlayLine()
    {
        var engine = StartIn(TestGroundScene.Name);

        // No frame runs after this load, so the old scene's look, overlay line and renderers must
        // be gone by the time Load returns.
        engine.Scenes.Load(AxisCheckScene.Name);

        Assert.False(RenderSettings.FogEnabled);
        Assert.Equal(RenderSettings.DefaultSkyTop, RenderSettings.SkyTopColor);
        Assert.DoesNotContain(Overlay.Lines, l => l.Key == FrameTimeOverlay.LineKey);
        // An exact count also catches renderers left over from the test ground.
        Assert.Equal(5, MeshRenderer.Live(engine).Count);
    }

    private static Engine StartIn(string scene)
    {
        var engine = new Engine();
        GameContent.Register(engine, LevelCatalogue.GtDirectory);
        Assert.True(engine.Scenes.Load(scene));
        engine.Tick(0.02f);
        return engine;
    }
}

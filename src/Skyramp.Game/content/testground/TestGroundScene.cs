/*
 * Assembles the test scene in code: a start-up object first, then the global render settings, then
 * the ground, ramps, light, camera, smoke and text. The builders' returned objects are not kept,
 * since each is created against the engine passed in.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>A lit checkered ground with a few big ramps, watched by a slowly circling camera.</summary>
public static class TestGroundScene
{
    public const string Name = "TestGround";

    public static readonly Color Horizon = Color.FromHex(0xC9DDEE);

    public static void Build(Engine engine)
    {
        new SceneObject("StartUp", engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Game });
        RenderSettings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.SkyTopColor = Color.FromHex(0x2F6DB8);
        RenderSettings.SkyHorizonColor = Horizon;
        RenderSettings.FogEnabled = true;
        // Fog and sky horizon share one colour so distant ground melts into the sky; fog is full
        // at 380, short of the camera's far clip at 500.
        RenderSettings.FogColor = Horizon;
        RenderSettings.FogStart = 90f;
        RenderSettings.FogEnd = 380f;

        Ground.Build(engine);
        Ramps.Build(engine);
        Sun.Build(engine);
        ViewCamera.Build(engine);
        SmokePlume.Build(engine);
        TitleBanner.Build(engine);
        new SceneObject("Frame Time", engine).AddBehaviour<FrameTimeOverlay>();
    }
}

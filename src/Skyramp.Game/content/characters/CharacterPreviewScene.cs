/*
 * Registers a scene that sets the light, ground and camera, then loads each catalogue character
 * through its resource path, so it shows the same models the game loads. Build runs from the scene
 * registry, and PreviewWalker is added to each character.
 */
using System.Numerics;
using Skyramp.Game.Content.TestGround;
using Skyramp.Game.Core;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Content.Characters;

/// <summary>The six characters walking side by side towards a camera at their three-quarters, for checking their looks and their walk.</summary>
public static class CharacterPreviewScene
{
    public const string Name = "CharacterPreview";

    private const float Spacing = 1.1f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    private static void Build(Engine engine)
    {
        RenderSettings.AmbientColor = new Color(0.45f, 0.47f, 0.52f);
        RenderSettings.SkyHorizonColor = TestGroundScene.Horizon;
        Ground.Build(engine);
        Sun.Build(engine);

        var camera = new SceneObject("Main Camera", engine) { Tag = RenderCamera.MainCameraTag };
        camera.Transform.Position = new Vector3(4.5f, 1.8f, 3.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.9f, -1.5f));
        camera.AddBehaviour<RenderCamera>();

        for (var i = 0; i < CharacterCatalogue.Count; i++)
        {
            // The character paths have to be registered before this scene is built, which
            // CharacterResources.Register does.
            var character = engine.Resources.Load(ResourcePaths.Character(i))!;
            // Centres the row on X = 0: six characters 1.1 m apart stand from -2.75 to 2.75.
            character.Transform.Position = new Vector3((i - ((CharacterCatalogue.Count - 1) * 0.5f)) * Spacing, 0f, -5f);
            character.AddBehaviour<PreviewWalker>();
        }
    }
}

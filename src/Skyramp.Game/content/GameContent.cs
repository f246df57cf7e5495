using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Content.Free;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Content.Menu;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Content.TestGround;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content;

/// <summary>The scenes and resources the game's content provides.</summary>
public static class GameContent
{
    /// <summary>The game starts on the GT circuits (a boot scene will come first later).</summary>
    public const string DefaultScene = GtScene.Name;

    /// <summary>Scenes for checking the look and the screens, not for playing: the command line offers them to developers only.</summary>
    public static bool IsDeveloperScene(string name) =>
        name is AxisCheckScene.Name or HudPreviewScene.PauseName or HudPreviewScene.SettingsName or CharacterPreviewScene.Name;

    /// <summary>The scenes over the GT levels read from <paramref name="levelDirectory"/> and the ramp levels that ship with the game.</summary>
    public static void Register(Engine engine, string levelDirectory) => Register(engine, SessionLevels.Read(levelDirectory));

    public static void Register(Engine engine, SessionLevels levels)
    {
        GtScene.Register(engine, levels.Gt);
        FreeScene.Register(engine, levels);
        MenuStandInScene.Register(engine, () => levels.Gt.Slots);
        engine.Scenes.Register(TestGroundScene.Name, TestGroundScene.Build);
        engine.Scenes.Register(AxisCheckScene.Name, AxisCheckScene.Build);
        HudPreviewScene.Register(engine);
        DriveScene.Register(engine);
        CarResources.Register(engine);
        CharacterResources.Register(engine);
        MusicResources.Register(engine);
        CharacterPreviewScene.Register(engine);

        // Sky, fog and ambient belong to a scene: each one starts from the defaults.
        engine.Scenes.Unloaded += _ => RenderSettings.Reset();
    }
}

using Skyramp.Game.Content.Drive;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Menus;
using Skyramp.Game.Missions;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Gt;

/// <summary>
/// The GT circuits: one root per level slot, only the chosen level built (the others stay empty and
/// hidden, so indices and star keys never shift), the player's car, the HUD with its end screens, the
/// controls, the run and its race, and the level manager with its countdown. With --autopilot the car
/// drives itself along the level's racing line.
/// </summary>
public static class GtScene
{
    public const string Name = Constant.GTMODE;

    /// <summary>The circuits are seen from far across the sky.</summary>
    public const float FarClip = 1500f;

    public static void Register(Engine engine, LevelCatalogue catalogue) => engine.Scenes.Register(Name, e => Build(e, catalogue));

    public static void Build(Engine engine, LevelCatalogue catalogue)
    {
        Config.GAMEMODE = Config.GameMode.StoryMode;
        var index = GtLevelChoice.Resolve(catalogue);
        if (index < 0)
        {
            // Nothing to race: the menu says which levels failed and why.
            new SceneObject("No level", engine).AddBehaviour(new LeaveForScene { Scene = Constant.MENU });
            return;
        }

        // The car looks for the chase camera when it is made, so the camera comes first.
        DriveCamera.Build(engine, FarClip);
        new SceneObject("StartUp", engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Game, initCAR = true });
        var (roots, level) = LevelRoots.Build(engine, catalogue, index, LevelRootName);

        FpsBuilder.Build(engine);
        BloodController.Create(engine);
        var hud = HudBuilder.Build(engine);
        var controls = LevelSceneParts.Controls(engine, ControlManager.ObjectName);
        StoryModeManagerLook.Build(engine, roots, hud.Tutorial.SceneObject, controls, hud.Coins.coinUIText);
        LevelSceneParts.Race(engine, hud, level, index, "GT");
        Log.Info($"GT level {index}: '{level.Title}', {level.Race.Checkpoints.Count} checkpoints, three stars in {level.TargetSeconds:0} s.");
    }

    public static string LevelRootName(int index) => "LevelGT" + index;
}

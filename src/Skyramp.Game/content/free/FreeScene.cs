using Skyramp.Game.Content.Drive;
using Skyramp.Game.Content.Gt;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.FreeMode;
using Skyramp.Game.Menus;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Free;

/// <summary>
/// The ramp levels: one root per level slot, only the chosen level built, its parked cars, the
/// character on foot at the level's start, the HUD with its end screens, the controls, the run and
/// its race, and the level manager with its get-in and countdown. The player walks to a parked car
/// and drives it; with --autopilot the character walks to the closest one and the car drives itself
/// along the level's racing line.
/// </summary>
public static class FreeScene
{
    public const string Name = Constant.MEGARAMPMODE;

    /// <summary>The ramp levels are seen from far across the sky.</summary>
    public const float FarClip = GtScene.FarClip;

    /// <summary>The ramp level files that ship with the game.</summary>
    public static string DefaultDirectory => LevelCatalogue.FreeDirectory;

    /// <summary>The ramp levels are read when the scene is first opened, not at every session's start.</summary>
    public static void Register(Engine engine, SessionLevels levels) => engine.Scenes.Register(Name, e => Build(e, levels.Free));

    public static void Build(Engine engine, LevelCatalogue catalogue)
    {
        Config.GAMEMODE = Config.GameMode.FreeMode;
        var index = FreeLevelChoice.Resolve(catalogue);
        if (index < 0)
        {
            // Nothing to play: the menu says which levels failed and why.
            new SceneObject("No level", engine).AddBehaviour(new LeaveForScene { Scene = Constant.MENU });
            return;
        }

        DriveCamera.Build(engine, FarClip);
        new SceneObject("StartUp", engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Garage });
        var (roots, level) = LevelRoots.Build(engine, catalogue, index, LevelRootName);
        FpsBuilder.Build(engine);
        BloodController.Create(engine);
        var hud = HudBuilder.Build(engine);
        LevelSceneParts.Controls(engine, ScreenCollaborators.FreeModeControlManagerName);
        var manager = TestGetInCarLook.Build(engine, roots, hud.Coins.coinUIText);
        ParkedCars.Build(engine, level.ParkedCars, manager);
        var spawn = level.CharacterSpawn ?? level.Race.Checkpoints[0].Spawn;
        if (level.CharacterSpawn == null)
        {
            Log.Warning($"Ramp level {index} '{level.Title}' gives no character start; the character starts at the first checkpoint.");
        }

        new SceneObject("FreeModeManager", engine).AddBehaviour(new FreeModeManager { Spawn = spawn });

        // The walk to a car comes first: the driving autopilot waits for a car to drive.
        if (SessionAutopilot.Enabled)
        {
            new SceneObject("Walk to a car", engine).AddBehaviour<WalkToParkedCar>();
        }

        LevelSceneParts.Race(engine, hud, level, index, "Ramp").startOnFoot = true;
        Log.Info($"Ramp level {index}: '{level.Title}', {level.ParkedCars.Count} parked cars, three stars in {level.TargetSeconds:0} s.");
    }

    public static string LevelRootName(int index) => "LevelMega" + index;
}

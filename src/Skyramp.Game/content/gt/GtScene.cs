using Skyramp.Game.Content.Drive;
using Skyramp.Game.Content.Levels;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Menus;
using Skyramp.Game.Missions;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using AutopilotDriver = Skyramp.Game.Autopilot.Autopilot;
using RacingLine = Skyramp.Game.Autopilot.RacingLine;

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
        var roots = new List<SceneObject>(catalogue.Slots.Count);
        LoadedLevel? level = null;
        for (var i = 0; i < catalogue.Slots.Count; i++)
        {
            if (i == index)
            {
                level = LevelLoader.Build(engine, catalogue.Level(i)!, LevelRootName(i));
                roots.Add(level.Root);
            }
            else
            {
                var empty = new SceneObject(LevelRootName(i), engine);
                empty.SetActive(false);
                roots.Add(empty);
            }
        }

        FpsBuilder.Build(engine);
        BloodController.Create(engine);
        var hud = HudBuilder.Build(engine);
        var controls = new SceneObject(ControlManager.ObjectName, engine);
        controls.AddBehaviour<ManageGUI>();
        controls.AddBehaviour<ControlSettings>();
        controls.AddBehaviour<PlayerMove>();
        controls.AddBehaviour<ControlManager>();
        StoryModeManagerLook.Build(engine, roots, hud.Tutorial.SceneObject, controls, hud.Coins.coinUIText);

        // The race keeps the clock here, with its penalties and bonuses; the HUD's own one would only repeat it.
        hud.Dialog.TimePanel?.SetActive(false);
        hud.Dialog.TimePanel = null;
        hud.Dialog.TimePlay = null;
        var race = RaceSetup.Build(engine, level!.Root.Transform, level.Race, DrivingMusic.Track(index % DrivingMusic.Count));
        if (SessionAutopilot.Enabled)
        {
            AutopilotDriver.Attach(engine, new RacingLine(level.RacingLine, level.RacingLineSpeeds));
            new SceneObject("Run watch", engine).AddBehaviour(new RunWatch { Level = index, Title = level.Title, Race = race });
        }

        Log.Info($"GT level {index}: '{level.Title}', {level.Race.Checkpoints.Count} checkpoints, three stars in {level.TargetSeconds:0} s.");
    }

    public static string LevelRootName(int index) => "LevelGT" + index;
}

using Skyramp.Game.OnFoot;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Menus;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// A stand-alone driving scene: the chosen car on a long road over a plateau, with ramps, a speed
/// pad, a sliding deck, a slow-motion jump, a pool with a tunnel under it, a glass pane and rough
/// ground that throws the driver out. The keyboard, mouse or gamepad drive; the chase camera follows.
/// </summary>
public static class DriveScene
{
    public const string Name = "Drive";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    public static void Build(Engine engine)
    {
        // The car looks for the chase camera when it is made, so the camera comes first.
        DriveCamera.Build(engine);
        new SceneObject("StartUp", engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Game, initCAR = true });
        DriveSky.Apply(engine);
        BuildLevel(engine);

        // Focus on the car before the router holds it on its handbrake: the focus change lets the handbrake go.
        new SceneObject("Drive start", engine).AddBehaviour<DriveStart>();
        FpsBuilder.Build(engine);
        BloodController.Create(engine);
        new SceneObject("Car entry", engine).AddBehaviour<DriveCarEntry>();
        new SceneObject("Missions", engine).AddBehaviour<DriveRestart>();

        HudBuilder.Build(engine);
        var controls = new SceneObject(ControlManager.ObjectName, engine);
        controls.AddBehaviour<ManageGUI>();
        controls.AddBehaviour<ControlSettings>();
        controls.AddBehaviour<PlayerMove>();
        controls.AddBehaviour<ControlManager>();
    }

    private static void BuildLevel(Engine engine)
    {
        var materials = new DriveMaterials();
        var level = new LevelBuilder(engine, "Level");
        DriveGround.Build(level, materials);
        PoolAndTunnel.Build(level, materials);
        RampsAndVolumes.Build(level, materials);
        GlassPane.Build(level, materials);
        ShuttleDeck.Build(level, materials);
        Scenery.Build(level, materials);
        level.Finish();
    }
}

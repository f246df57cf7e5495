using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle;
using Skyramp.Tests.Core;
using PlatformInput = Skyramp.Platform.Input.Input;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.GameInput;

/// <summary>
/// A car with the chase camera behind it and a level's input driver, in a fresh game session:
/// either the driving scene or, by default, just the car on a floor. Scripted devices are read each
/// frame, then the UI's pointer pass, as the window does. Frames are 0.02 s, one physics step each.
/// The driver starts with the first frame, so whatever a test puts in the scene before that is there
/// when it looks.
/// </summary>
internal sealed class DrivingRig : IDisposable
{
    public const float FrameTime = 0.02f;
    public const string FloorScene = "Input rig";

    public static readonly Vector2 PitchLimits = new(-8f, 40f);

    /// <param name="scene">The scene to load: <see cref="FloorScene"/> or <see cref="DriveScene.Name"/>.</param>
    /// <param name="saved">Writes the saved game the session starts from.</param>
    /// <param name="sessionCar">The car picked for this run, as --car does.</param>
    /// <param name="onFootCharacter">The driving scene starts on foot as this character, as --on-foot --character does.</param>
    /// <param name="ground">Builds what the floor scene's car stands on in place of its flat floor.</param>
    public DrivingRig(string scene = FloorScene, Action<PrefsStore>? saved = null, int? sessionCar = null, int? onFootCharacter = null, Action<Engine>? ground = null)
    {
        Engine = new GameSessionFixture(saved).Engine;
        DriveScene.Register(Engine);
        Engine.Scenes.Register(FloorScene, engine => BuildFloorScene(engine, ground));
        SessionCar.Number = sessionCar;
        SessionOnFoot.Enabled = onFootCharacter != null;
        SessionOnFoot.Character = onFootCharacter;
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        Engine.Scenes.Load(scene);
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public CarPhysics Car => Config.MyPlayer!;

    public SceneObject Player => Car.SceneObject;

    public VehicleController Kit => Car.vehicleController!;

    public CameraMove Camera => Config.cameraMove!;

    public PlayerMove Router => Engine.FindObjectOfType<PlayerMove>()!;

    public ControlManager Controls => Engine.FindObjectOfType<ControlManager>()!;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; whether it held.</summary>
    public bool FramesUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Engine.Tick(FrameTime);
        }

        return done();
    }

    public void Dispose()
    {
        (Engine.Physics as IDisposable)?.Dispose();
        GameState.ResetAll();
    }

    private static void BuildFloorScene(Engine engine, Action<Engine>? ground)
    {
        var camera = new SceneObject("Main Camera", engine) { Tag = RenderCamera.MainCameraTag };
        camera.AddBehaviour<RenderCamera>();
        var chase = camera.AddBehaviour(new CameraMove { CAR_minAngle = PitchLimits, InitDistance = 5.6f, InitHeight = 1.6f });

        if (ground != null)
        {
            ground(engine);
        }
        else
        {
            var floor = new SceneObject("Floor", engine);
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddBehaviour(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
        }

        var car = engine.Resources.Load(ResourcePaths.SmashCar(0))!;
        car.Transform.Position = new Vector3(0f, 1f, 0f);
        chase.ChangeControlFocus(Config.PlayerControlEnum.Car, true);

        var controls = new SceneObject(ControlManager.ObjectName, engine);
        controls.AddBehaviour<ControlSettings>();
        controls.AddBehaviour<PlayerMove>();
        controls.AddBehaviour<ControlManager>();
    }
}

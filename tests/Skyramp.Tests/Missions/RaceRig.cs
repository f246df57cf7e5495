using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Missions;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle;
using Skyramp.Tests.Analytics;
using Skyramp.Tests.Core;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.Missions;

/// <summary>
/// A run on flat ground, in a fresh game session: the real car, the chase camera, the HUD, the
/// controls and the blood controller, and the race made by <see cref="RaceSetup"/> with a start
/// line and four checkpoints 60 m apart along +Z (checkpoint 4 without boost), a boost, a time
/// bonus and a star off to the side. A level manager and an end screen stand in for theirs and
/// write down what they get. Nothing runs until the first frame; frames are 0.02 s.
/// </summary>
internal sealed class RaceRig : IDisposable
{
    public const float FrameTime = 0.02f;
    public const string SceneName = "Race rig";
    public const float CheckpointSpacing = 60f;
    public const int NoNosCheckpoint = 4;
    public const float CheckpointMaxSpeed = 150f;

    public static readonly TriggerBox StartLine = new(new Vector3(0f, 1f, 15f), new Vector3(12f, 4f, 2f), 0f);
    public static readonly Vector3 NosAt = new(30f, 1f, 30f);
    public static readonly Vector3 TimeAt = new(-30f, 1f, 30f);
    public static readonly Vector3 StarAt = new(30f, 1f, 90f);

    /// <param name="saved">Writes the saved game the session starts from.</param>
    public RaceRig(Action<PrefsStore>? saved = null, Config.GameMode mode = Config.GameMode.StoryMode, int level = 2)
    {
        Engine = new GameSessionFixture(saved).Engine;
        Config.GAMEMODE = mode;
        Analytics = RecordingAnalytics.Install(Engine);
        Engine.Scenes.Register(SceneName, e => Build(e, level));
        Engine.Scenes.Register(Constant.GARAGE, _ => { });
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        Engine.Scenes.Load(SceneName);
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    /// <summary>Every analytics event of the run, with its parameters.</summary>
    public RecordingAnalytics Analytics { get; }

    public MissionSmash Race => (MissionSmash)Config.MySmash!;

    public ManageMission Mission => (ManageMission)Config.myMissionManager!;

    public SmashUI Ui => Race.smashUI!;

    public LevelStandIn Level { get; private set; } = null!;

    public EndScreenStandIn EndScreen { get; private set; } = null!;

    public CarPhysics Car => Config.MyPlayer!;

    public RigidBody CarBody => Car.thisRigidbody!;

    public VehicleController Kit => Car.vehicleController!;

    public Character? Walker => Config.MyCharacter as Character;

    public static Vector3 SpawnOf(int checkpoint) => new(0f, 0f, (checkpoint - 1) * CheckpointSpacing);

    /// <summary>Checkpoint n's trigger closes its stretch at checkpoint n + 1's spawn.</summary>
    public static Vector3 TriggerOf(int checkpoint) => SpawnOf(checkpoint + 1) + new Vector3(0f, 1f, 0f);

    public CheckpointSmash Checkpoint(int number) => Race.allCheckpoint[number - 1];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    public bool FramesUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Engine.Tick(FrameTime);
        }

        return done();
    }

    /// <summary>Puts the run in play at once: the car settled on its wheels with its engine running, the clock running past the start line.</summary>
    public void InPlay()
    {
        Seconds(1.5f);
        Assert.True(FramesUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 250), "the character never got into the car");
        Race.CancelInvoke();
        Car.InputStartEngine(true);
        Seconds(1.1f);
        Config.Step = Config.stepInGame;
        Config.MissionStep = Config.mstepInGame;
        Race.currentTime = 0f;
    }

    /// <summary>A small floating body on <paramref name="layer"/>, far from everything until moved.</summary>
    public RigidBody Probe(int layer)
    {
        var probe = new SceneObject("Probe", Engine) { Layer = layer };
        probe.Transform.Position = new Vector3(100f, 20f, -100f);
        probe.AddBehaviour(new SphereCollider { Radius = 0.3f });
        return probe.AddBehaviour(new RigidBody { Mass = 5f, UseGravity = false, NeverSleep = true });
    }

    /// <summary>Moves <paramref name="probe"/> to <paramref name="at"/> and lets the physics see it there.</summary>
    public void Touch(RigidBody probe, Vector3 at)
    {
        probe.Position = at;
        probe.Velocity = Vector3.Zero;
        Frames(2);
    }

    /// <summary>Takes <paramref name="probe"/> away again.</summary>
    public void Leave(RigidBody probe) => Touch(probe, new Vector3(100f, 20f, -100f));

    public void Dispose()
    {
        (Engine.Physics as IDisposable)?.Dispose();
        GameState.ResetAll();
    }

    private void Build(Engine engine, int level)
    {
        var camera = new SceneObject("Main Camera", engine) { Tag = RenderCamera.MainCameraTag };
        camera.AddBehaviour<RenderCamera>();
        camera.AddBehaviour(new CameraMove { InitDistance = 5.6f, InitHeight = 1.6f });

        var floor = new SceneObject("Floor", engine);
        floor.Transform.Position = new Vector3(0f, -0.5f, 100f);
        floor.AddBehaviour(new BoxCollider { Size = new Vector3(300f, 1f, 500f) });

        var car = engine.Resources.Load(ResourcePaths.SmashCar(0))!;
        car.GetBehaviour<VehicleController>()!.PlaceOnGround(new Vector3(0f, 0f, -20f), Quaternion.Identity);

        // The run's end goes to the stand-in below, which records it, rather than to the real end screen.
        var hud = HudBuilder.Build(engine);
        hud.Lost.SceneObject.RemoveBehaviour(hud.Lost);
        BloodController.Create(engine);
        var controls = new SceneObject(ControlManager.ObjectName, engine);
        controls.AddBehaviour<ManageGUI>();
        controls.AddBehaviour<ControlSettings>();
        controls.AddBehaviour<PlayerMove>();
        controls.AddBehaviour<ControlManager>();

        Level = new SceneObject("Level manager", engine).AddBehaviour(new LevelStandIn { CurrentLevel = level });
        Config.storyModeManager = Level;
        EndScreen = new SceneObject("End screen", engine).AddBehaviour<EndScreenStandIn>();

        var root = new SceneObject("Level", engine);
        var checkpoints = Enumerable.Range(1, 4)
            .Select(n => new CheckpointPlacement(
                n,
                new LevelPose(SpawnOf(n), 0f),
                new TriggerBox(TriggerOf(n), new Vector3(12f, 4f, 2f), 0f),
                Coins: 10 * n,
                MaxSpeed: n == 3 ? CheckpointMaxSpeed : 0f,
                NoNos: n == NoNosCheckpoint))
            .ToList();
        var pickups = new List<PickupPlacement> { new(PickupKind.Nos, NosAt), new(PickupKind.Time, TimeAt), new(PickupKind.Star, StarAt) };
        RaceSetup.Build(engine, root.Transform, new RacePlacement(StartLine, checkpoints, pickups), SceneTrack);
    }

    /// <summary>The level's own track.</summary>
    public static readonly AudioClip SceneTrack = AudioClip.FromSamples("scene track", new float[441]);
}

/// <summary>Stands in for the GT levels' manager: its level and the stars of the run.</summary>
internal sealed class LevelStandIn : Behaviour, ILevelManager, IStarCounter
{
    public int CurrentLevel { get; set; }

    public int LevelUnlock { get; set; }

    public int CountStar { get; set; }
}

/// <summary>Stands in for the end-of-run screen: each call with the game time it came at.</summary>
internal sealed class EndScreenStandIn : Behaviour, IRunEndScreen
{
    public List<(bool Yes, int Type, double At)> Calls { get; } = new();

    public void showLost(bool yes, int type) => Calls.Add((yes, type, Clock.Time));
}

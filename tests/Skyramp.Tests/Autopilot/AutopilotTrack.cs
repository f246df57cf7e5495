using System.Numerics;
using Skyramp.Game.Autopilot;
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Input;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;
using Skyramp.Tests.Core;
using AutopilotDriver = Skyramp.Game.Autopilot.Autopilot;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.Autopilot;

/// <summary>
/// A real player car on a wide flat floor with the chase camera, a level's input driver and an
/// autopilot on a racing line, in a fresh game session. The level waits for the first input, as a
/// run does before play. Frames are 0.02 s, one physics step each.
/// </summary>
internal sealed class AutopilotTrack : IDisposable
{
    public const float FrameTime = 0.02f;
    private const string SceneName = "Autopilot track";

    /// <param name="car">The car's resource number.</param>
    /// <param name="startYaw">The car's heading, degrees: 0 is +Z.</param>
    /// <param name="scenery">Adds obstacles to the scene before the first frame.</param>
    /// <param name="maxSpeeds">The line's speed marks, one per point (0 for none).</param>
    public AutopilotTrack(
        IReadOnlyList<Vector3> line, int car = 0, Vector3? start = null, float startYaw = 0f, Action<Engine>? scenery = null, IReadOnlyList<float>? maxSpeeds = null)
    {
        Line = new RacingLine(line, maxSpeeds);
        Engine = new GameSessionFixture().Engine;
        Engine.Scenes.Register(SceneName, engine => Build(engine, Line, car, start ?? Line.PointAt(0f), startYaw, scenery));
        var script = new InputScript();
        Engine.ReadInput = script.ReadFrame;
        Engine.Scenes.Load(SceneName);
        Config.Step = Config.stepInGameButNotReady;
        Driver = Engine.FindObjectOfType<AutopilotDriver>()!;
    }

    public Engine Engine { get; }

    public RacingLine Line { get; }

    public AutopilotDriver Driver { get; }

    public CarPhysics Car => Config.MyPlayer!;

    public RigidBody Body => Car.thisRigidbody!;

    /// <summary>The farthest the car strayed from its place on the line while it drove.</summary>
    public float WorstOffLine { get; private set; }

    public bool Boosted { get; private set; }

    public int FramesRun { get; private set; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
            FramesRun++;
            if (Config.Step == Config.stepInGame && !Driver.ReachedEnd)
            {
                WorstOffLine = MathF.Max(WorstOffLine, Driver.OffLine);
                Boosted |= Driver.LastChoice.Boost;
            }
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; whether it held.</summary>
    public bool FramesUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Frames();
        }

        return done();
    }

    /// <summary>Drives until the autopilot is at the end of its line, at most <paramref name="seconds"/> of game time; whether it got there.</summary>
    public bool DriveToEnd(float seconds) => FramesUntil(() => Driver.ReachedEnd, (int)(seconds / FrameTime));

    /// <summary>Moves the car, stopped, to a place on the line facing along it, as a respawn does.</summary>
    public void TeleportTo(float place)
    {
        var direction = Line.DirectionAt(place);
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Car.vehicleController!.PlaceOnGround(Line.PointAt(place), Rotations.Euler(0f, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, 0f));
    }

    public void Dispose()
    {
        (Engine.Physics as IDisposable)?.Dispose();
        GameState.ResetAll();
    }

    private static void Build(Engine engine, RacingLine line, int car, Vector3 start, float yaw, Action<Engine>? scenery)
    {
        var camera = new SceneObject("Main Camera", engine) { Tag = RenderCamera.MainCameraTag };
        camera.AddBehaviour<RenderCamera>();
        var chase = camera.AddBehaviour(new CameraMove { InitDistance = 5.6f, InitHeight = 1.6f });

        var floor = new SceneObject("Floor", engine);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddBehaviour(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f) });

        var player = engine.Resources.Load(ResourcePaths.SmashCar(car))!;
        player.GetBehaviour<VehicleController>()!.PlaceOnGround(start, Rotations.Euler(0f, yaw, 0f));
        chase.ChangeControlFocus(Config.PlayerControlEnum.Car, true);

        var controls = new SceneObject(ControlManager.ObjectName, engine);
        controls.AddBehaviour<ControlSettings>();
        controls.AddBehaviour<PlayerMove>();
        controls.AddBehaviour<ControlManager>();
        scenery?.Invoke(engine);
        AutopilotDriver.Attach(engine, line);
    }
}

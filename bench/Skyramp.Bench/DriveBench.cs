using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Bench;

/// <summary>
/// The driving scene headless: a minute of driving with the throttle held, steering down the road
/// (over the ramps, the jump and through the tunnel to the barrier at its end), and one frame with
/// one physics step while the car cruises down the start of the road; and the autopilot driving the
/// road from the spawn to its end, to compare with the game time it takes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DriveBench
{
    private const float FrameSeconds = 0.02f;
    private const int MinuteOfFrames = 3000;
    private const float CruiseMetresPerSecond = 45f;

    private const float SteerDeadBand = 0.5f;

    /// <summary>Steers for where the car will be this far ahead, so it does not swing across the road.</summary>
    private const float SteerLookAheadSeconds = 1.2f;

    /// <summary>The straight before the speed pad: the cruising car is put back at its start when it gets to the end.</summary>
    private const float CruiseStartZ = -1005f;
    private const float CruiseEndZ = -940f;

    /// <summary>The autopilot gives up after this long in game time.</summary>
    private const int AutopilotMaxFrames = 6000;

    private Engine _engine = null!;
    private Game.Autopilot.Autopilot _pilot = null!;
    private int _autopilotFrames;

    [IterationSetup(Target = nameof(DriveForAMinute))]
    public void SetupDrive() => LoadScene(ScriptedDriver);

    [IterationCleanup(Target = nameof(DriveForAMinute))]
    public void CleanupDrive() => Dispose();

    [GlobalSetup(Target = nameof(CruiseStep))]
    public void SetupCruise()
    {
        LoadScene(() => PlatformInput.Raw.SetKey(Key.W, true));
        Config.Step = Config.stepInGame;
        PutBackAtTheStart();
        for (var i = 0; i < 200; i++)
        {
            CruiseStep();
        }

        var speed = Config.MyPlayer!.vehicleController!.speed;
        if (speed < 100f)
        {
            throw new InvalidOperationException($"The car should cruise down the road, but it does {speed:0} km/h.");
        }
    }

    [GlobalCleanup(Target = nameof(CruiseStep))]
    public void CleanupCruise() => Dispose();

    [Benchmark]
    [InvocationCount(1)]
    public void DriveForAMinute()
    {
        for (var i = 0; i < MinuteOfFrames; i++)
        {
            _engine.Tick(FrameSeconds);
        }
    }

    [IterationSetup(Target = nameof(AutopilotDownTheRoad))]
    public void SetupAutopilot()
    {
        LoadScene(static () => { });
        _pilot = Game.Autopilot.Autopilot.Attach(_engine, DriveRacingLine.Create());
    }

    [IterationCleanup(Target = nameof(AutopilotDownTheRoad))]
    public void CleanupAutopilot()
    {
        Console.WriteLine($"// The autopilot reached the end of the road after {_autopilotFrames * FrameSeconds:0.00} s of game time.");
        Dispose();
    }

    [Benchmark]
    [InvocationCount(1)]
    public void AutopilotDownTheRoad()
    {
        _autopilotFrames = 0;
        while (!_pilot.ReachedEnd)
        {
            if (++_autopilotFrames > AutopilotMaxFrames)
            {
                throw new InvalidOperationException($"The autopilot did not reach the end of the road; it is {_pilot.Place:0} m along.");
            }

            _engine.Tick(FrameSeconds);
        }
    }

    [Benchmark]
    public void CruiseStep()
    {
        if (Config.MyPlayer!.Transform.Position.Z > CruiseEndZ)
        {
            PutBackAtTheStart();
        }

        _engine.Tick(FrameSeconds);
    }

    private void LoadScene(Action readInput)
    {
        PlatformInput.Reset();
        PhysicsLayers.Reset();
        PrefsStore.Current = PrefsStore.InMemory();
        _engine = new Engine();
        GameSession.Begin(_engine);
        DriveScene.Register(_engine);
        _engine.ReadInput = () =>
        {
            readInput();
            PlatformInput.BeginFrame();
        };
        _engine.Scenes.Load(DriveScene.Name);
        for (var i = 0; i < 25; i++)
        {
            _engine.Tick(FrameSeconds);
        }
    }

    /// <summary>Throttle all the way, steering for the centre line.</summary>
    private static void ScriptedDriver()
    {
        var raw = PlatformInput.Raw;
        var car = Config.MyPlayer!;
        var offset = car.Transform.Position.X - DriveLayout.RoadX + (car.thisRigidbody!.Velocity.X * SteerLookAheadSeconds);
        raw.SetKey(Key.W, true);
        raw.SetKey(Key.D, offset < -SteerDeadBand);
        raw.SetKey(Key.A, offset > SteerDeadBand);
    }

    private static void PutBackAtTheStart()
    {
        var body = Config.MyPlayer!.thisRigidbody!;
        body.Position = new Vector3(DriveLayout.RoadX, DriveLayout.GroundY + 0.8f, CruiseStartZ);
        body.Rotation = Quaternion.Identity;
        body.Velocity = new Vector3(0f, 0f, CruiseMetresPerSecond);
        body.AngularVelocity = Vector3.Zero;
    }

    private void Dispose()
    {
        PhysicsWorld.Of(_engine).Dispose();
        PlatformInput.Reset();
        PrefsStore.ResetCurrent();
    }
}

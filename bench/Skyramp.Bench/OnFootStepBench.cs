using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Bench;

/// <summary>
/// One frame with one physics step of the driving scene headless, in the run, the car idle at its
/// spawn: as it is; with a real character walking down the road under the held forward key; and
/// with, in addition, a second real character killed on the big jump's landing slope, its ragdoll of
/// every bone folding and rolling down it. The ragdoll is put back where it was killed, at rest, every
/// <see cref="TumbleSteps"/> steps, so every step measured lies in the first seconds after a kill,
/// while it falls and rolls rather than once it lies still.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OnFootStepBench
{
    public enum OnFoot
    {
        None,
        Walking,
        WalkingAndRagdoll,
    }

    private const float FrameSeconds = 0.02f;
    private const int SettleFrames = 25;

    /// <summary>
    /// Steps from a kill to the ragdoll lying still on the slope (measured: it folds and rolls for
    /// about 2.4 s, then lies on the 8.5° slope, held by friction); it is put back then.
    /// </summary>
    private const int TumbleSteps = 120;

    /// <summary>The walker is put back at its start after this far down the road, before the speed pad.</summary>
    private const float WalkMetres = 40f;

    private static readonly Vector3 WalkStart = new(DriveLayout.RoadX + 4f, DriveLayout.GroundY, DriveLayout.Spawn.Z + 8f);

    private Engine _engine = null!;
    private Character? _walker;
    private Ragdoll? _ragdoll;

    [Params(OnFoot.None, OnFoot.Walking, OnFoot.WalkingAndRagdoll)]
    public OnFoot Case { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var walking = Case != OnFoot.None;
        PlatformInput.Reset();
        PhysicsLayers.Reset();
        PrefsStore.Current = PrefsStore.InMemory();
        _engine = new Engine();
        GameSession.Begin(_engine);
        DriveScene.Register(_engine);
        _engine.ReadInput = () =>
        {
            PlatformInput.Raw.SetKey(Key.W, walking);
            PlatformInput.BeginFrame();
        };
        _engine.Scenes.Load(DriveScene.Name);
        Frames(SettleFrames);
        Config.Step = Config.stepInGame;

        // The ragdoll's rig first: killing it hands the camera to its hips, and the walker made
        // after it takes the scene's character and the camera back.
        if (Case == OnFoot.WalkingAndRagdoll)
        {
            _ragdoll = Ragdoll.KillOnTheLandingSlope(_engine);
        }

        if (walking)
        {
            _walker = CharacterRig.Create(_engine, 0, WalkStart, 0f);
            Config.cameraMove!.ChangeControlFocus(Config.PlayerControlEnum.Character, true);
        }

        // Warm up outside the measurement, and look while a ragdoll is falling, a fifth into its run.
        for (var i = 0; i < (2 * TumbleSteps) + (TumbleSteps / 5); i++)
        {
            Step();
        }

        Check();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PhysicsWorld.Of(_engine).Dispose();
        PlatformInput.Reset();
        PrefsStore.ResetCurrent();
        GameState.ResetAll();
    }

    [Benchmark]
    public void Step()
    {
        if (_walker?.body is { } body && body.Position.Z > WalkStart.Z + WalkMetres)
        {
            body.Position = WalkStart;
        }

        _ragdoll?.OnStep();
        _engine.Tick(FrameSeconds);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _engine.Tick(FrameSeconds);
        }
    }

    private void Check()
    {
        if (_walker != null)
        {
            var speed = _walker.body!.Velocity.Length();
            if (!_walker.isMove || speed < 0.3f)
            {
                throw new InvalidOperationException($"The character should walk down the road under the pad, but it does {speed:0.00} m/s.");
            }
        }

        if (_ragdoll is { IsTumbling: false })
        {
            throw new InvalidOperationException("The ragdoll should tumble down the ramp, but it lies still.");
        }
    }

    /// <summary>A killed character's bones, and the pose they had when it was killed, to put them back at.</summary>
    private sealed class Ragdoll
    {
        /// <summary>Two thirds of the way up the big jump's landing slope, facing down it.</summary>
        private const float UpTheRamp = 2f / 3f;

        /// <summary>Metres: the feet stand just above the slope, not in it.</summary>
        private const float FeetClearance = 0.05f;

        private readonly List<(RigidBody Body, Vector3 Position, Quaternion Rotation)> _killPose;
        private int _steps;

        private Ragdoll(RagdollController controller) =>
            _killPose = controller.allR.Select(b => (b, b.Position, b.Rotation)).ToList();

        public bool IsTumbling => _killPose.Exists(p => !p.Body.IsSleeping && p.Body.Velocity.Length() > 0.5f);

        public static Ragdoll KillOnTheLandingSlope(Engine engine)
        {
            var foot = DriveLayout.LandingFoot;
            var size = DriveLayout.LandingSize;
            var onSlope = foot + new Vector3(2f, (size.Y * UpTheRamp) + FeetClearance, -size.Z * UpTheRamp);
            var character = CharacterRig.Create(engine, 3, onSlope, 0f);
            var controller = character.ragdoll!;
            engine.Tick(FrameSeconds);
            character.InputKill();
            if (controller.isAlive)
            {
                throw new InvalidOperationException("The character on the ramp should have been killed.");
            }

            return new Ragdoll(controller);
        }

        public void OnStep()
        {
            if (++_steps < TumbleSteps)
            {
                return;
            }

            _steps = 0;
            foreach (var (body, position, rotation) in _killPose)
            {
                body.Position = position;
                body.Rotation = rotation;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }
}

using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Drives a car: on the car's root object, next to its <see cref="RigidBody"/>, with four
/// <see cref="VehicleWheel"/>s below it. Each physics step: the governed top speed clamps the body's
/// velocity first, then the wheels feel the ground and push, then the engine, gearbox and driving
/// aids. Each frame: engine, skid and crash sounds, skid marks and wheel smoke.
/// Speeds are km/h unless named otherwise.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    // Driver inputs. With a Driver they are taken from its command at each physics step.
    public float gasInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;

    /// <summary>Multiplies the engine's force and lifts the kit's own top speed: 1 normally, 2.5 with boost.</summary>
    public float boostInput = 1f;

    /// <summary>Asked once at the start of each physics step for the inputs; none leaves them as they are set.</summary>
    public Func<DriverCommand>? Driver { get; set; }

    /// <summary>The kit's own top speed, km/h: the engine stops pulling here (boost lifts it).</summary>
    public float maxspeed = VehicleTuning.Default.TopSpeedKmh;

    /// <summary>This model's governed top speed, km/h.</summary>
    public float maximumBrideSpeedDefaultInit = VehicleTuning.Default.MaximumBrideSpeedDefaultInitKmh;

    /// <summary>The governed top speed in force, km/h: the body's velocity is clamped to it every physics step, in the air too.</summary>
    public float maximumBrideSpeedCurrent;

    public bool useExhaustFlame = true;

    /// <summary>Centre-of-mass marker, a child of the car; the rigid body's centre of mass follows it. Made on creation when missing.</summary>
    public Transform COM = null!;

    public VehicleWheel FrontLeftWheelCollider = null!;
    public VehicleWheel FrontRightWheelCollider = null!;
    public VehicleWheel RearLeftWheelCollider = null!;
    public VehicleWheel RearRightWheelCollider = null!;

    /// <summary>The engine turns; a car is made with its engine running.</summary>
    public bool engineRunning = true;

    /// <summary>0 starves the engine (set by <see cref="KillEngine"/>), 1 feeds it.</summary>
    public float fuelInput = 1f;

    /// <summary>Set by <see cref="KillEngine"/>; cancels an engine start under way.</summary>
    public bool forceStopEngine;

    /// <summary>Whether hits dent the body meshes.</summary>
    public bool useDamage = true;

    /// <summary>Hits slower than this (m/s, relative) make no sound and no dent.</summary>
    public float minimumCollisionForce = 5f;

    /// <summary>Dent depth per m/s of impact, metres.</summary>
    public float damageMultiplier = 0.008f;

    /// <summary>Vertices within this many metres of a hit are dented.</summary>
    public float damageRadius = 0.7f;

    /// <summary>No vertex is ever dented further than this from its shape, metres.</summary>
    public float maximumDamage = 0.25f;

    /// <summary>Impacts to pick from; empty plays none (and then <see cref="OnCrashSound"/> is not called).</summary>
    public IReadOnlyList<AudioClip> crashClips = VehicleSounds.Crashes;

    private VehicleTuning _tuning = VehicleTuning.Default;
    private Gearbox _gearbox = new(VehicleTuning.Default);
    private RigidBody? _body;
    private BodyImpulses? _impulses;
    private VehicleWheel[] _wheels = Array.Empty<VehicleWheel>();
    private MeshDamage? _damage;
    private Sequence? _starting;

    /// <summary>What the game says about itself; set it before the controller is created (the builder does).</summary>
    public VehicleSettings Settings { get; init; } = VehicleSettings.Default;

    /// <summary>The tuning; set it before the controller is created (the builder does).</summary>
    public VehicleTuning Tuning
    {
        get => _tuning;
        init
        {
            _tuning = value;
            _gearbox = new Gearbox(value);
        }
    }

    /// <summary>The gas after the kit's own processing: 0 while the engine is off, ramping, and the brake pedal while reversing.</summary>
    public float gasInputEffective { get; private set; }

    /// <summary>|body velocity| × 3.6, taken at the start of each physics step before the governor clamps.</summary>
    public float speed { get; private set; }

    public float engineRPM { get; private set; }

    /// <summary>−1 reverse, 1 … the number of forward gears.</summary>
    public int currentGear => _gearbox.Gear;

    // Hooks the game fills; the defaults leave the kit on its own.

    /// <summary>−1 lowest, 0 normal, 1 and up high. Wheel smoke and the exhaust flicker need 0 or more.</summary>
    public Func<int> QualityLevel { get; set; } = static () => 0;

    /// <summary>Skid sounds play only while this holds.</summary>
    public Func<bool> CanPlaySkidSound { get; set; } = static () => true;

    /// <summary>A contact for which this holds is ignored entirely: no sound, no dent.</summary>
    public Func<Collision, bool> IgnoreContact { get; set; } = static _ => false;

    /// <summary>Called whenever the kit plays a crash sound.</summary>
    public Action? OnCrashSound { get; set; }

    /// <summary>Whether the kit's on-screen driving buttons may show; the game hides them while the player is not driving.</summary>
    public Func<bool> ShowOnScreenButtons { get; set; } = static () => true;

    /// <summary>A wheel's smoke switched on (true) or off; connect a particle emitter here.</summary>
    public Action<VehicleWheel, bool>? SmokeChanged { get; set; }

    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>
    /// Starts the engine after a one-second start-up, unless <see cref="KillEngine"/> comes first.
    /// The engine is off during the start-up.
    /// </summary>
    public void StartEngine()
    {
        StopSequence(_starting);
        _starting = StartSequence(StartingEngine());
    }

    public void KillEngine()
    {
        engineRunning = false;
        fuelInput = 0f;
        forceStopEngine = true;
    }

    /// <summary>
    /// Puts the tyre resource numbered <paramref name="index"/> (its path from the settings) on every
    /// wheel model in place of its first child; right-hand wheels (local x above 0) get the tyre mirrored.
    /// </summary>
    public static void ChangeWheelsFromRes(VehicleController controller, int index)
    {
        if (controller.Settings.TirePath is not { } tirePath)
        {
            Log.Error($"VehicleController on '{controller.Name}' has no tyre library in its settings; the wheels keep their tyres.");
            return;
        }

        var path = tirePath(index);
        foreach (var wheel in controller._wheels)
        {
            var model = wheel.wheelModel;
            if (model == null)
            {
                continue;
            }

            if (model.ChildCount > 0)
            {
                controller.Engine.Destroy(model.GetChild(0).SceneObject);
            }

            var tire = controller.Engine.Resources.Load(path);
            if (tire == null)
            {
                continue;
            }

            tire.Transform.SetParent(model, keepWorldPose: false);
            if (model.LocalPosition.X > 0f)
            {
                var scale = tire.Transform.LocalScale;
                tire.Transform.LocalScale = scale with { X = -scale.X };
            }
        }
    }

    /// <summary>Puts every dented body mesh back in shape.</summary>
    public void RepairDamage() => _damage?.Repair();

    protected internal override void OnCreate()
    {
        maximumBrideSpeedCurrent = maximumBrideSpeedDefaultInit;
        _body = GetBehaviour<RigidBody>();
        if (_body == null)
        {
            Log.Error($"VehicleController on '{Name}' needs a RigidBody on the same object; the car will not drive.");
        }
        else
        {
            _impulses = new BodyImpulses(_body);
        }

        COM ??= MakeCenterOfMassMarker();
        _wheels = CollectWheels();
        _damage = new MeshDamage(Transform, IsWheelModel);
        CreateSounds();
        CreateSkidmarks();
    }

    protected internal override void OnDestroy() => DestroySkidmarks();

    private System.Collections.IEnumerator StartingEngine()
    {
        forceStopEngine = false;
        engineRunning = false;
        PlayEngineStartSound();
        yield return Wait.Seconds(1f);
        if (!forceStopEngine)
        {
            engineRunning = true;
            fuelInput = 1f;
        }

        yield return Wait.Seconds(1f);
    }

    private Transform MakeCenterOfMassMarker()
    {
        var marker = new SceneObject("COM", Engine) { Layer = SceneObject.Layer };
        marker.Transform.SetParent(Transform, keepWorldPose: false);
        marker.Transform.LocalPosition = _body?.CenterOfMass ?? _tuning.CenterOfMassM;
        return marker.Transform;
    }

    private VehicleWheel[] CollectWheels()
    {
        var wheels = new List<VehicleWheel>(4);
        foreach (var (wheel, slot) in new[]
        {
            (FrontLeftWheelCollider, "front left"), (FrontRightWheelCollider, "front right"),
            (RearLeftWheelCollider, "rear left"), (RearRightWheelCollider, "rear right"),
        })
        {
            if (wheel == null)
            {
                Log.Warning($"VehicleController on '{Name}' has no {slot} wheel.");
            }
            else
            {
                wheels.Add(wheel);
            }
        }

        return wheels.ToArray();
    }

    private bool IsWheelModel(Transform transform)
    {
        foreach (var wheel in _wheels)
        {
            if (wheel.wheelModel == transform)
            {
                return true;
            }
        }

        return false;
    }
}

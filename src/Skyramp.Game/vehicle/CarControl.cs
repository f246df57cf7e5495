using System.Globalization;
using Skyramp.Game.Input;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Vehicle;

/// <summary>
/// A stand-alone keyboard car (never the player's car) on a car made by the kit's builder: the
/// kit's <see cref="VehicleController"/> runs the wheels, this drives it from the keys, keeps its
/// own simple gearbox for the engine note, plays a tyre squeal and shows the speed in MPH.
/// </summary>
public sealed class CarControl : Behaviour
{
    public const float MphPerMps = 2.237f;

    /// <summary>Below this speed (m/s) the wheels turn by <see cref="lowSpeedSteerAngle"/>, above by <see cref="highSpeedSteerAngle"/>.</summary>
    public const float SteerNarrowingSpeed = 12f;

    private const float SlipSoundOn = 0.8f;
    private const float SlipSoundOff = 0.75f;
    private const float SlipVolume = 0.25f;
    private const float EngineSoundRange = 150f;

    /// <summary>Speed bands of the engine note, m/s: the pitch climbs through each and drops at the next.</summary>
    private static readonly float[] PitchBands = { 0f, 12f, 19f, 25f, 40f };

    public VehicleWheel? FrontLeftWheel;
    public VehicleWheel? FrontRightWheel;
    public VehicleWheel? RearWheel;

    public AudioSource? EngineSound;
    public AudioSource? SlipSound;

    /// <summary>Degrees of wheel turn at full lock.</summary>
    public float lowSpeedSteerAngle = 20f;
    public float highSpeedSteerAngle = 5f;

    public List<float> GearRatio = new() { 4.31f, 2.71f, 1.88f, 1.41f, 1.13f, 0.93f };
    public int CurrentGear;
    public float EngineTorque = 230f;
    public float MaxEngineRPM = 3000f;
    public float MinEngineRPM = 1000f;

    /// <summary>The centre of mass is moved by this much down and forward, for stability.</summary>
    public float centerOfMassY = -0.75f;
    public float centerOfMassZ = 0.25f;

    /// <summary>The keys drive the car.</summary>
    public bool pcControlInput = true;

    /// <summary>Shows the speed, when set.</summary>
    public UiText? mphText;

    /// <summary>The engine's rpm through <see cref="CurrentGear"/>, from the front wheels.</summary>
    public float EngineRPM { get; private set; }

    private VehicleController? _kit;
    private RigidBody? _body;

    protected override void OnStart()
    {
        _kit = GetBehaviour<VehicleController>();
        _body = GetBehaviour<RigidBody>();
        if (_kit != null)
        {
            _kit.Driver = Command;
            _kit.COM.LocalPosition += new System.Numerics.Vector3(0f, centerOfMassY, centerOfMassZ);
        }

        if (EngineSound != null)
        {
            EngineSound.Loop = true;
            EngineSound.SpatialBlend = 1f;
            EngineSound.MaxDistance = EngineSoundRange;
            EngineSound.Play();
        }
    }

    protected override void OnFrame()
    {
        if (_kit == null || _body == null)
        {
            return;
        }

        var speed = _body.Velocity.Length();
        if (mphText != null)
        {
            mphText.Text = (speed * MphPerMps).ToString("0", CultureInfo.InvariantCulture) + " MPH";
        }

        SquealOnSlip();
        var wheelRpm = ((FrontLeftWheel?.rpm ?? 0f) + (FrontRightWheel?.rpm ?? 0f)) * 0.5f;
        CurrentGear = CarGears.Shift(GearRatio, CurrentGear, wheelRpm, MinEngineRPM, MaxEngineRPM);
        EngineRPM = GearRatio.Count > 0 ? wheelRpm * GearRatio[CurrentGear] : 0f;
        SetEngineNote(speed);
    }

    /// <summary>
    /// The keys as this car's command, at each physics step. The kit turns the front wheels to the
    /// lock asked for, as a share of its own lock at this speed.
    /// </summary>
    private DriverCommand Command()
    {
        if (!pcControlInput || _kit == null || _body == null)
        {
            return default;
        }

        var throttle = PlatformInput.GetAxis(GameBindings.Vertical);
        var lockDegrees = _body.Velocity.Length() < SteerNarrowingSpeed ? lowSpeedSteerAngle : highSpeedSteerAngle;
        var wanted = PlatformInput.GetAxis(GameBindings.Horizontal) * lockDegrees;
        var steer = wanted / MathF.Max(_kit.SteerLimit(_kit.speed), 0.01f);
        return new DriverCommand(Math.Clamp(throttle, 0f, 1f), Math.Clamp(-throttle, 0f, 1f), steer, 0f, 0f);
    }

    private void SquealOnSlip()
    {
        if (SlipSound == null || RearWheel == null)
        {
            return;
        }

        var slip = MathF.Abs(RearWheel.slipSideways);
        if (slip >= SlipSoundOn && !SlipSound.IsPlaying)
        {
            SlipSound.Volume = SlipVolume;
            SlipSound.Play();
        }
        else if (slip < SlipSoundOff && SlipSound.IsPlaying)
        {
            SlipSound.Stop();
        }
    }

    private void SetEngineNote(float speed)
    {
        if (EngineSound == null)
        {
            return;
        }

        var top = PitchBands[^1];
        EngineSound.Volume = 0.3f + (0.25f * Math.Clamp(speed / top, 0f, 1f));
        var band = 1;
        while (band < PitchBands.Length - 1 && speed >= PitchBands[band])
        {
            band++;
        }

        var from = PitchBands[band - 1];
        var through = Math.Clamp((speed - from) / (PitchBands[band] - from), 0f, 1f);
        EngineSound.Pitch = 0.6f + (0.7f * through);
    }
}

using System.Numerics;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// The tuning of one car model, as plain data. Units are in the names: metres (M), kilograms (Kg),
/// newtons (N), newton-metres (Nm), seconds, degrees (Deg), km/h (Kmh). Positions are in the car's own
/// space: +X right, +Y up, +Z forward, the origin at the centre of the body box.
/// </summary>
public sealed record VehicleTuning
{
    /// <summary>The default tuning: a quick rear-wheel-drive car.</summary>
    public static VehicleTuning Default { get; } = new();

    public float MassKg { get; init; } = 1300f;

    /// <summary>Kept low and a little forward so the car is hard to roll.</summary>
    public Vector3 CenterOfMassM { get; init; } = new(0f, -0.3f, 0.05f);

    /// <summary>Full edges of the body's box collider, centred on the car's origin.</summary>
    public Vector3 BodySizeM { get; init; } = new(1.8f, 1.1f, 4.2f);

    /// <summary>Sliding along walls: low, so a scrape does not stop the car dead.</summary>
    public float BodyFriction { get; init; } = 0.3f;

    public float WheelRadiusM { get; init; } = 0.34f;

    /// <summary>Width of the default tyre model and of the skid marks.</summary>
    public float WheelWidthM { get; init; } = 0.26f;

    /// <summary>Spin inertia of one wheel; small values spin up and lock readily.</summary>
    public float WheelInertiaKgM2 { get; init; } = 1.2f;

    /// <summary>Suspension travel from the wheel's anchor (fully extended) to fully compressed.</summary>
    public float SuspensionRestLengthM { get; init; } = 0.25f;

    public float SpringNPerM { get; init; } = 35000f;

    public float DamperNsPerM { get; init; } = 3200f;

    /// <summary>Extra force per metre of compression difference between the two wheels of an axle.</summary>
    public float AntiRollNPerM { get; init; } = 12000f;

    /// <summary>Full-throttle torque against rpm, in rising rpm order; straight lines between points.</summary>
    public IReadOnlyList<TorquePoint> TorqueCurve { get; init; } = new TorquePoint[]
    {
        new(1000f, 420f), new(2500f, 560f), new(4000f, 700f), new(5500f, 720f), new(6500f, 650f), new(7000f, 560f),
    };

    public float IdleRpm { get; init; } = 900f;

    /// <summary>The rev limiter cuts the torque here.</summary>
    public float RedlineRpm { get; init; } = 7000f;

    /// <summary>Forward gears, first gear first.</summary>
    public IReadOnlyList<float> GearRatios { get; init; } = new[] { 3.0f, 2.05f, 1.5f, 1.18f, 0.98f, 0.85f };

    public float ReverseRatio { get; init; } = 3.2f;

    public float FinalDrive { get; init; } = 3.4f;

    /// <summary>Share of the engine's torque that reaches the wheels.</summary>
    public float DrivetrainEfficiency { get; init; } = 0.9f;

    public DriveWheels Drive { get; init; } = DriveWheels.Rear;

    public float ShiftUpRpm { get; init; } = 6300f;

    public float ShiftDownRpm { get; init; } = 3200f;

    /// <summary>No drive while the clutch is out between two gears.</summary>
    public float ShiftDelaySeconds { get; init; } = 0.15f;

    /// <summary>The kit's own top speed without boost (the controller's <c>maxspeed</c> starts here).</summary>
    public float TopSpeedKmh { get; init; } = 240f;

    /// <summary>Top speed gained per unit of boost above 1, as a share of <see cref="TopSpeedKmh"/>.</summary>
    public float BoostTopSpeedGain { get; init; } = 0.3f;

    /// <summary>The governed top speed of this model (the controller's <c>maximumBrideSpeedDefaultInit</c>).</summary>
    public float MaximumBrideSpeedDefaultInitKmh { get; init; } = 220f;

    public float MaxSteerAngleLowSpeedDeg { get; init; } = 34f;

    public float MaxSteerAngleHighSpeedDeg { get; init; } = 7f;

    /// <summary>Speed at which the steering has narrowed to <see cref="MaxSteerAngleHighSpeedDeg"/>.</summary>
    public float SteerNarrowingSpeedKmh { get; init; } = 200f;

    public float SteerRateDegPerSecond { get; init; } = 240f;

    /// <summary>Per wheel, at full brake.</summary>
    public float BrakeTorqueNm { get; init; } = 3000f;

    /// <summary>Per handbraked wheel; enough to lock it at any speed.</summary>
    public float HandbrakeTorqueNm { get; init; } = 6000f;

    /// <summary>Peak friction coefficient of the front tyres.</summary>
    public float GripFront { get; init; } = 1.25f;

    public float GripRear { get; init; } = 1.2f;

    /// <summary>Rear sideways grip is multiplied by this under full handbrake, so the tail slides out.</summary>
    public float DriftFactor { get; init; } = 0.4f;

    public float PeakSlipAngleDeg { get; init; } = 8f;

    public float PeakSlipRatio { get; init; } = 0.12f;

    /// <summary>Grip left, as a share of the peak, once a tyre slides well past its peak.</summary>
    public float SlideGripFactor { get; init; } = 0.7f;

    /// <summary>Rolling resistance as a share of the wheel's load.</summary>
    public float RollingResistance { get; init; } = 0.015f;

    /// <summary>Downforce per (m/s)² of forward speed while on the ground.</summary>
    public float DownforceNPerMps2 { get; init; } = 1.2f;

    /// <summary>Air drag per (m/s)² of speed.</summary>
    public float AirDragNPerMps2 { get; init; } = 0.3f;

    /// <summary>0 lets the driven wheels spin freely; 1 keeps their torque within the tyres' grip.</summary>
    public float TractionControl { get; init; } = 1f;

    /// <summary>Brakes back off before the wheels lock (the handbrake always locks).</summary>
    public bool AntiLockBrakes { get; init; } = true;

    /// <summary>Share of excess yaw rate (spinning beyond what the steering asks) taken away per second.</summary>
    public float StabilityAssistPerSecond { get; init; } = 3f;
}

using System.Numerics;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Works a model's <see cref="VehicleTuning"/> out of its feel, body and wheels. Springs carry the
/// car at 40 % of its travel (more when softer); gearing follows the wheel size so every car
/// reaches the governed top speed in its top gear; the engine's pull grows with the mass.
/// </summary>
internal static class CarTuning
{
    private const float Gravity = 9.81f;
    private const float ReferenceMassKg = 1300f;
    private const float ReferenceWheelRadiusM = 0.34f;
    private const float RestShareOfTravel = 0.4f;
    private const float DampingRatio = 0.5f;

    private static readonly VehicleTuning Defaults = new();

    /// <summary>The tuning in the car's own space, whose origin is the ground-space point <paramref name="groundOrigin"/>.</summary>
    public static VehicleTuning TuningFor(CarModel model, Vector3 groundOrigin, Vector3 bodySize)
    {
        var feel = model.Feel;
        var wheels = model.Wheels;
        var cornerMass = feel.MassKg / 4f;
        var spring = cornerMass * Gravity / (RestShareOfTravel * wheels.Travel * feel.Softness);
        var wheelScale = wheels.Radius / ReferenceWheelRadiusM;
        var pull = feel.MassKg / ReferenceMassKg * feel.Power;
        var middleZ = (wheels.FrontZ + wheels.RearZ) * 0.5f;
        return Defaults with
        {
            MassKg = feel.MassKg,
            CenterOfMassM = new Vector3(0f, feel.MassHeightM, middleZ + 0.05f) - groundOrigin,
            BodySizeM = bodySize,
            WheelRadiusM = wheels.Radius,
            WheelWidthM = wheels.Width,
            WheelInertiaKgM2 = Defaults.WheelInertiaKgM2 * wheelScale * wheelScale,
            SuspensionRestLengthM = wheels.Travel,
            SpringNPerM = spring,
            DamperNsPerM = 2f * DampingRatio * MathF.Sqrt(spring * cornerMass),
            AntiRollNPerM = 0.35f * spring,
            TorqueCurve = Defaults.TorqueCurve.Select(p => p with { TorqueNm = p.TorqueNm * pull }).ToArray(),
            FinalDrive = Defaults.FinalDrive * wheelScale,
            GearRatios = Defaults.GearRatios.Select((r, i) => i < Defaults.GearRatios.Count - 2 ? r * feel.LowGears : r).ToArray(),
            BrakeTorqueNm = Defaults.BrakeTorqueNm * (feel.MassKg / ReferenceMassKg) * wheelScale,
            HandbrakeTorqueNm = Defaults.HandbrakeTorqueNm * (feel.MassKg / ReferenceMassKg) * wheelScale,
            Drive = feel.Drive,
            GripFront = feel.GripFront,
            GripRear = feel.GripRear,
            DriftFactor = feel.Drift,
            SlideGripFactor = feel.SlideGrip,
            StabilityAssistPerSecond = feel.Stability,
            AirDragNPerMps2 = Defaults.AirDragNPerMps2 * (bodySize.X * bodySize.Y / 2f),
        };
    }

    /// <summary>The top of a wheel's suspension above the ground: the wheel hangs at its radius when the car rests.</summary>
    public static float AnchorHeight(CarModel model)
    {
        var wheels = model.Wheels;
        return wheels.Radius + wheels.Travel * (1f - (RestShareOfTravel * model.Feel.Softness));
    }
}

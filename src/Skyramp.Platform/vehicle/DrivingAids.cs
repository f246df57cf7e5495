namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Aids that keep the car arcade-friendly: traction control holds drive torque to what the tyre can
/// put down, anti-lock brakes hold brake torque there too. Both act only on grounded wheels.
/// </summary>
internal static class DrivingAids
{
    /// <summary>While the tyre is within its peak slip a little more than its grip gets through, so the car still launches hard.</summary>
    private const float GrippingHeadroom = 1.1f;

    /// <summary>Once it spins past the peak, less than its sliding grip gets through, so it comes back to the peak.</summary>
    private const float SpinningShare = 0.6f;

    /// <summary>Drive torque with the share <paramref name="tractionControl"/> (0..1) of its excess over the tyre's grip removed.</summary>
    public static float LimitDrive(float torque, VehicleWheel wheel, float tractionControl, float peakSlipRatio)
    {
        if (!wheel.isGrounded || tractionControl <= 0f)
        {
            return torque;
        }

        var share = MathF.Abs(wheel.slipForward) <= peakSlipRatio ? GrippingHeadroom : SpinningShare;
        var excess = MathF.Max(0f, MathF.Abs(torque) - wheel.PeakLoadForce * wheel.radius * share);
        return torque - MathF.CopySign(excess * MathF.Min(1f, tractionControl), torque);
    }

    public static float LimitBrake(float torque, VehicleWheel wheel) =>
        wheel.isGrounded ? MathF.Min(torque, wheel.PeakLoadForce * wheel.radius) : torque;
}

/*
 * Tests the speed governor on a bare vehicle: it must hold the limit without overshoot, follow a
 * lowered limit at once, work in the air and respect the kit's own top speed. The tests first let
 * the car settle or place it directly, then set the pedals and speed, and compare bed.SpeedKmh
 * with the limit after stepping. Speeds are in km/h, while body velocity is in m/s.
 */
using System.Numerics;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class GovernorTests
{
    /// <summary>
    /// Allowance in km/h above the limit.
    /// </summary>
    private const float Tolerance = 0.05f;

    [Fact]
    public void FullThrottlePassesHundredQuicklyThenHoldsTheGovernedSpeedWithoutEverExceedingIt()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.gasInput = 1f;

        Assert.True(bed.StepUntil(() => bed.SpeedKmh >= 100f, maxSeconds: 8f), $"only {bed.SpeedKmh:0} km/h after 8 s");

        var fastest = 0f;
        Assert.True(bed.StepUntil(() =>
        {
            // Runs at every check, and looks at both speed readings, so a brief overshoot on the
            // way up is caught as well as one at the end.
            fastest = MathF.Max(fastest, MathF.Max(bed.SpeedKmh, bed.Car.speed));
            return bed.SpeedKmh >= 220f - Tolerance;
        }, maxSeconds: 30f), $"only {bed.SpeedKmh:0} km/h after 30 s more");

        for (var i = 0; i < 150; i++)
        {
            bed.Step();
            fastest = MathF.Max(fastest, MathF.Max(bed.SpeedKmh, bed.Car.speed));
        }

        Assert.InRange(fastest, 219f, 220f + Tolerance);
    }

    [Fact]
    public void LoweringTheLimitSlowsTheCarToIt()
    {
        using var bed = new VehicleTestBed();
        bed.Seconds(0.5f);
        bed.Car.gasInput = 1f;
        bed.Launch(200f);
        bed.Seconds(1f);

        bed.Car.maximumBrideSpeedCurrent = 120f;
        bed.Step();

        // A single step must bring the car from near 200 to 120; the floor of 110 rejects a
        // governor that cuts too deep.
        Assert.InRange(bed.SpeedKmh, 110f, 120f + Tolerance);
        for (var i = 0; i < 100; i++)
        {
            bed.Step();
            Assert.InRange(bed.SpeedKmh, 110f, 120f + Tolerance);
        }
    }

    /// <summary>
    /// At 30 above the road no wheel touches the ground, so the limit cannot rely on tyre forces.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void LaunchedAtThreeHundredIsAtTheLimitAfterOneStep(float heightAboveRoad)
    {
        using var bed = new VehicleTestBed(start: new Vector3(0f, VehicleTestBed.RestHeight + heightAboveRoad, 0f));
        bed.Car.gasInput = 1f;
        bed.Body.Velocity = new Vector3(0f, 2f, 300f / 3.6f);

        bed.Step();

        // After this step Car.speed still reads about 300 while bed.SpeedKmh is already near 220,
        // so Car.speed is not the governed value here.
        Assert.InRange(bed.Car.speed, 299f, 301f);
        Assert.InRange(bed.SpeedKmh, 219f, 220f + Tolerance);
    }

    [Fact]
    public void TheKitsOwnTopSpeedHoldsUnlessBoostLiftsIt()
    {
        using var bed = new VehicleTestBed();
        bed.Car.maxspeed = 210f;
        // The governor limit is set well above 210, which leaves the kit's own top speed as the
        // one that binds.
        bed.Car.maximumBrideSpeedCurrent = 300f;
        bed.Seconds(0.5f);
        bed.Car.gasInput = 1f;
        bed.Launch(200f);
        bed.Seconds(8f);
        Assert.InRange(bed.SpeedKmh, 200f, 211f);

        bed.Car.boostInput = 2.5f;

        // Passing 260 proves that boost lifts the 210 limit; the governor's 300 is still not
        // reached.
        Assert.True(bed.StepUntil(() => bed.SpeedKmh > 260f, maxSeconds: 10f), $"boosting only reached {bed.SpeedKmh:0} km/h");
    }
}

/*
 * Checks the slip curve and the torque curve at chosen inputs, and the seam of the generated
 * engine loop. These tests call pure functions and static data, so they need no test bed.
 */
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

public sealed class CurveTests
{
    /// <summary>
    /// Half the peak slip already gives 0.75 of the grip. Past the peak it falls evenly, 0.85 at
    /// 0.2, to the slide factor at three times the peak slip, and stays there. Negative slip gives
    /// the same values with the sign turned.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.75f)]
    [InlineData(0.1f, 1f)]
    [InlineData(-0.1f, -1f)]
    [InlineData(0.2f, 0.85f)]
    [InlineData(0.3f, 0.7f)]
    [InlineData(5f, 0.7f)]
    [InlineData(-5f, -0.7f)]
    public void TheSlipCurveRisesToItsPeakAndFallsToTheSlide(float slip, float expected)
    {
        var curve = new SlipCurve(PeakSlip: 0.1f, SlideFactor: 0.7f);

        Assert.Equal(expected, curve.Evaluate(slip), 4);
    }

    /// <summary>
    /// 2000 lies midway between the two points and gives 150; outside them the nearest point's
    /// torque holds.
    /// </summary>
    [Theory]
    [InlineData(500f, 100f)]
    [InlineData(1000f, 100f)]
    [InlineData(2000f, 150f)]
    [InlineData(3000f, 200f)]
    [InlineData(9000f, 200f)]
    public void TheTorqueCurveJoinsItsPointsAndIsFlatBeyondThem(float rpm, float expected)
    {
        var curve = new TorquePoint[] { new(1000f, 100f), new(3000f, 200f) };

        Assert.Equal(expected, TorqueCurve.At(curve, rpm), 3);
    }

    [Fact]
    public void TheEngineLoopEndsWhereItBegins()
    {
        var samples = VehicleSounds.EngineLoop.Samples;

        Assert.Equal(1f, VehicleSounds.EngineLoop.Length, 3);
        // The last sample runs straight into the first when the sound repeats, so a large step
        // between them would be heard as a click.
        Assert.InRange(MathF.Abs(samples[^1] - samples[0]), 0f, 0.1f);
    }
}

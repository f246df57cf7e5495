/*
 * Checks a racing line's geometry: places given as distances along it, nearest-place searches,
 * curvature, and the fallback for unusable points. Each test builds a line from literal points or
 * a TrackPath drawing and compares the answers with values worked out from the shape. The two
 * search tests share one hairpin line, which they only read.
 */
using System.Numerics;
using Skyramp.Game.Autopilot;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Autopilot;

public sealed class RacingLineTests
{
    /// <summary>Out along +Z for 40 m, round a tight end and back 4 m to the side: the legs run close together.</summary>
    private static readonly RacingLine Hairpin = new(new TrackPath(Vector3.Zero).Straight(40f).Arc(2f, 180f).Straight(40f).Points);

    /// <summary>
    /// The line runs 10 m along +X, then 10 m along +Z. Distance 15 is therefore the whole first
    /// leg plus 5 m of the second, (10, 5), while -5 and 99 are held to the two ends.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(15f, 10f, 5f)]
    [InlineData(25f, 10f, 10f)]
    [InlineData(99f, 10f, 10f)]
    public void PlacesAreMeasuredAlongTheLineAndHeldToItsEnds(float distance, float x, float z)
    {
        var line = new RacingLine([Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f)]);

        Assert.Equal(20f, line.Length, 4);
        var point = line.PointAt(distance);
        Assert.Equal(x, point.X, 4);
        Assert.Equal(z, point.Z, 4);
    }

    [Fact]
    public void TheSearchAheadStaysOnItsOwnLegWhereTheLinePassesCloseToItself()
    {
        // Beside the outbound leg at 20 m, and nearer still to the return leg.
        var onTheWayOut = new Vector3(3f, 0f, 20f);

        // The window covers 18 to 38 m, all on the 40 m outbound leg, so the return leg about 1 m
        // away cannot win. The whole-line search does pick it, near 66 m (40 + 6.3 + 20).
        var followed = Hairpin.ClosestAhead(onTheWayOut, from: 18f, window: 20f);
        var anywhere = Hairpin.ClosestAnywhere(onTheWayOut);

        Assert.InRange(followed, 18f, 22f);
        Assert.True(anywhere > 40f, $"the whole-line search found {anywhere:0.0} m");
    }

    [Fact]
    public void TheSearchAheadNeverGoesBack()
    {
        var behind = new Vector3(0f, 0f, 5f);

        Assert.Equal(12f, Hairpin.ClosestAhead(behind, from: 12f, window: 20f), 4);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(30f)]
    [InlineData(120f)]
    public void ABendsCurvatureIsOneOverItsRadius(float radius)
    {
        var line = new RacingLine(new TrackPath(Vector3.Zero).Straight(20f).Arc(radius, 90f).Straight(20f).Points);
        // A quarter turn is radius * π / 2 long, so its middle lies half of that past the 20 m
        // straight: about 26.3 m for radius 8.
        var middleOfTheBend = 20f + radius * MathF.PI / 4f;

        Assert.Equal(1f / radius, line.CurvatureAt(middleOfTheBend), 1f / radius * 0.1f);
        Assert.Equal(1f / radius, line.MaxCurvatureAhead(0f, line.Length), 1f / radius * 0.1f);
        // Looking 12 m ahead stops 8 m short of the bend, so nothing but the straight is measured.
        Assert.Equal(0f, line.MaxCurvatureAhead(0f, 12f), 4);
    }

    [Fact]
    public void AClimbIsStraight()
    {
        // The slope changes at Z = 10 and Z = 20 but the heading does not, so only a curvature
        // that ignores pitch gives zero.
        var ramp = new RacingLine([Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(0f, 5f, 20f), new Vector3(0f, 5f, 30f)]);

        Assert.Equal(0f, ramp.MaxCurvatureAhead(0f, ramp.Length), 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void TooFewDistinctPointsGiveALineThatStaysAtItsStartWithAWarning(int repeats)
    {
        var start = new Vector3(1f, 2f, 3f);
        var points = Enumerable.Repeat(start, repeats).ToArray();

        // The capture must be open before the line is built, because the constructor is what logs
        // the warning.
        using var log = Log.Capture();
        var line = new RacingLine(points);

        Assert.Equal(0f, line.Length);
        Assert.Equal(repeats > 0 ? start : Vector3.Zero, line.PointAt(5f));
        Assert.Equal(0f, line.CurvatureAt(0f));
        Assert.Contains(log.Messages, m => m.Contains("Racing line", StringComparison.Ordinal));
    }
}

/*
 * Pins how ResponseCurve turns points into values: straight lines between neighbours, the end
 * values held outside them, and a sign that EvaluateSigned takes off and puts back. The remaining
 * tests cover curves over a domain other than 0..1 and the point lists that the constructor and
 * Over refuse.
 */
using System.Numerics;
using Skyramp.Game.Input;

namespace Skyramp.Tests.GameInput;

public class ResponseCurveTests
{
    /// <summary>
    /// At 0.75, halfway along the second line, the result is 0.2 + 0.5 * 0.8 = 0.6.
    /// </summary>
    private static readonly ResponseCurve SoftCentre = new(new Vector2(0f, 0f), new Vector2(0.5f, 0.2f), new Vector2(1f, 1f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0.75f, 0.6f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.25f, -0.1f)]
    [InlineData(-0.75f, -0.6f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-3f, -1f)]
    public void AMagnitudeIsShapedBetweenThePointsAndKeepsItsSign(float input, float expected) =>
        Assert.Equal(expected, SoftCentre.EvaluateSigned(input), 5);

    [Fact]
    public void TheIdentityGivesBackItsInput()
    {
        Assert.Equal(0.37f, ResponseCurve.Identity.EvaluateSigned(0.37f), 6);
        Assert.Equal(-0.8f, ResponseCurve.Identity.EvaluateSigned(-0.8f), 6);
    }

    [Fact]
    public void ACurveNotStartingAtZeroIsFlatBeforeItsFirstPoint()
    {
        var deadZone = new ResponseCurve(new Vector2(0.2f, 0f), new Vector2(1f, 1f));

        Assert.Equal(0f, deadZone.Evaluate(0.1f));
        Assert.Equal(0.5f, deadZone.Evaluate(0.6f), 5);
    }

    [Fact]
    public void ACurveOverDegreesIsDrawnAcrossItsDomain()
    {
        // 80 is halfway, so the value is 1 - 0.5 * 0.8 = 0.6; 170 lies past the end and keeps 0.2.
        var byAngle = ResponseCurve.Over(160f, new Vector2(0f, 1f), new Vector2(160f, 0.2f));

        Assert.Equal(0.6f, byAngle.Evaluate(80f), 5);
        Assert.Equal(0.2f, byAngle.Evaluate(170f), 5);
        // Refused in turn: a point beyond the domain, a domain of zero, and NaN, which would slip
        // through a plain "at most zero" comparison.
        Assert.Throws<ArgumentException>(() => ResponseCurve.Over(160f, Vector2.Zero, new Vector2(180f, 1f)));
        Assert.Throws<ArgumentException>(() => ResponseCurve.Over(0f, Vector2.Zero, new Vector2(0f, 1f)));
        Assert.Throws<ArgumentException>(() => ResponseCurve.Over(float.NaN, Vector2.Zero, Vector2.One));
    }

    /// <summary>
    /// Flat x, y pairs, as attributes cannot hold a Vector2. The rows are a lone point, an x that
    /// goes backwards, an x past 1 and a y below 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f })]
    [InlineData(new[] { 0f, 0f, 0.6f, 0.5f, 0.4f, 1f })]
    [InlineData(new[] { 0f, 0f, 1.2f, 1f })]
    [InlineData(new[] { 0f, -0.1f, 1f, 1f })]
    public void PointsThatDoNotMakeACurveAreRefused(float[] coordinates)
    {
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[(2 * i) + 1])).ToArray();

        Assert.Throws<ArgumentException>(() => new ResponseCurve(points));
    }
}

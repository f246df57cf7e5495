/*
 * Checks Easing.Evaluate as a pure function of curve and time: the first test holds the whole Ease
 * enum to shared end and midpoint rules, the second pins single curves to worked values.
 */
using Skyramp.Platform.Tween;

namespace Skyramp.Tests.Tween;

public class EasingTests
{
    [Fact]
    public void EveryCurveStartsAtZeroEndsAtOneAndItsInOutPassesTheMiddleAtHalfTime()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The ends are compared exactly, because a tween that finishes must land on its target
            // without rounding. Times outside 0 to 1 have to clamp, even for curves that overshoot
            // in between.
            Assert.True(Easing.Evaluate(ease, 0f) == 0f, $"{ease} at 0");
            Assert.True(Easing.Evaluate(ease, 1f) == 1f, $"{ease} at 1");
            Assert.True(Easing.Evaluate(ease, -0.5f) == 0f, $"{ease} before the start");
            Assert.True(Easing.Evaluate(ease, 1.5f) == 1f, $"{ease} past the end");
            // The curves are picked by name, so a new InOut member of the enum is covered without
            // editing this test.
            if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
            {
                Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 5);
            }
        }
    }

    /// <summary>
    /// OutBounce at 0.2 is 7.5625 * 0.04 = 0.3025, and InBounce at 0.8 is its mirror, 1 - 0.3025.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InBounce, 0.8f, 0.6975f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    public void CurvesHaveTheirTextbookShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
}

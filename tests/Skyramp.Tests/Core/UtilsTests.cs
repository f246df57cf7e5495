/*
 * Pins down the arithmetic of the Utils helpers: stepping towards a target, wrapping angles,
 * formatting times, picking a value by quality, random draws and log lines. Most are plain calls
 * checked against a table of inputs. The quality and random tests go through the static Config and
 * GameRandom, so they set that state themselves first, and the class runs in the SharedState
 * collection.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class UtilsTests
{
    /// <summary>
    /// A step stops at the target: 0.9 towards 1 by 0.2 gives 1, not 1.1. A value on the other side
    /// of zero from its target skips the way back: 0.5 towards -1 lands on -0.0001, and the next
    /// step gives -0.2001.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, 0.2f, -0.0001f)]
    [InlineData(0f, -1f, 0.2f, -0.0001f)]
    [InlineData(-0.5f, 0f, 0.2f, 0f)]
    [InlineData(-0.5f, 1f, 0.2f, 0f)]
    [InlineData(-0.0001f, -1f, 0.2f, -0.2001f)]
    [InlineData(0.9f, 1f, 0.2f, 1f)]
    [InlineData(0.2f, 1f, 0.3f, 0.5f)]
    [InlineData(1f, 0.2f, 0.3f, 0.7f)]
    [InlineData(0.3f, 0f, 0.5f, 0f)]
    [InlineData(-0.9f, -1f, 0.2f, -1f)]
    [InlineData(-1f, -0.5f, 0.2f, -0.8f)]
    public void SmoothFollowStepsWithoutPassingTheTargetAndSnapsAcrossZero(float current, float target, float step, float expected) =>
        Assert.Equal(expected, Utils.SmoothFollow(current, target, step), 5);

    /// <summary>
    /// The step is the gap divided by the last input, so 0 to 10 over 4 gives 2.5. A gap of 0.0009
    /// already counts as closed, while 0.002 still moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 4f, 2.5f)]
    [InlineData(10f, 0f, 5f, -2f)]
    [InlineData(0f, -0.002f, 2f, -0.001f)]
    [InlineData(0f, 0.0009f, 1f, 0f)]
    [InlineData(5f, 4.9995f, 0.5f, 0f)]
    public void DividedFollowStepIsAFractionOfTheGapAndZeroWhenClose(float current, float target, float inverseSpeed, float expected) =>
        Assert.Equal(expected, Utils.DividedFollowStep(current, target, inverseSpeed), 6);

    [Fact]
    public void SmoothVectorStepsEachComponentOnItsOwn()
    {
        // Halves each gap: 0 goes to 5 and 4 goes to 2. The last gap, 0.0005, is too small to
        // move, so 1 stays 1.
        var next = Utils.SmoothVector(new Vector3(0f, 4f, 1f), new Vector3(10f, 0f, 1.0005f), 2f);

        Assert.Equal(new Vector3(5f, 2f, 1f), next);
    }

    /// <summary>
    /// Only one turn is applied, so 540 ends at 180. Both 180 and -180 are inside the range and
    /// stay.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(45f, 45f)]
    [InlineData(540f, 180f)]
    public void Angle180TakesOffOrAddsOneTurn(float angle, float expected) =>
        Assert.Equal(expected, Utils.Angle180(angle));

    /// <summary>
    /// Minutes do not roll over into hours: 7261.25 s is 121 minutes, 1 second and 25 hundredths.
    /// Hundredths are cut, not rounded, so 0.009 shows 00.
    /// </summary>
    [Theory]
    [InlineData(65.432f, 30, "01:05.<size=30>43</size>")]
    [InlineData(0f, 20, "00:00.<size=20>00</size>")]
    [InlineData(600.5f, 24, "10:00.<size=24>50</size>")]
    [InlineData(7261.25f, 10, "121:01.<size=10>25</size>")]
    [InlineData(0.009f, 30, "00:00.<size=30>00</size>")]
    public void FormatSecondsShowsMinutesSecondsAndTruncatedHundredths(float elapsed, int size, string expected) =>
        Assert.Equal(expected, Utils.FormatSeconds(elapsed, size));

    /// <summary>
    /// Level -1 takes X and 0 takes Y; any other tested level, even -2, takes Z.
    /// </summary>
    [Theory]
    [InlineData(-1, 10f)]
    [InlineData(0, 20f)]
    [InlineData(1, 30f)]
    [InlineData(3, 30f)]
    [InlineData(-2, 30f)]
    public void QualityToV3PicksTheValueOfTheQualityLevel(int quality, float expected)
    {
        Config.Reset();
        Config.Quality = quality;

        Assert.Equal(expected, Utils.QualityToV3(new Vector3(10f, 20f, 30f)));
    }

    [Fact]
    public void RandomValuesCoverTheirRangeAndRepeatAfterAReseed()
    {
        GameRandom.Reseed(7);
        var draws = Enumerable.Range(0, 400).Select(_ => Utils.nbRandom(5)).ToArray();
        var signs = Enumerable.Range(0, 100).Select(_ => Utils.nbRandomSens()).ToArray();

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, draws.Distinct().Order());
        Assert.Equal(new[] { -1, 1 }, signs.Distinct().Order());

        // The signs were drawn after the numbers, so reseeding replays the numbers from their
        // first draw.
        GameRandom.Reseed(7);
        Assert.Equal(draws, Enumerable.Range(0, 400).Select(_ => Utils.nbRandom(5)));
        GameRandom.Reset();
    }

    [Fact]
    public void LogWritesTheRealTimeSinceStartThenTheMessage()
    {
        var engine = new Engine();
        // Stops scaled time, so the 0.5 in the log line can only be five real ticks of 0.1 s.
        engine.Clock.TimeScale = 0f;
        for (var i = 0; i < 5; i++)
        {
            engine.Tick(0.1f);
        }

        using var capture = Log.Capture();
        Utils.Log("hello");

        Assert.Equal(new[] { (LogLevel.Info, "0.5 : hello") }, capture.Lines);
    }
}

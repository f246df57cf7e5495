/*
 * Checks the sine and cosine tables of CosSinFast: which entry an angle reads, that cleared tables
 * come back on demand, and how large the error gets. The tables are static, so each test first
 * calls InitTab or Clear instead of relying on what ran before.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class CosSinFastTests
{
    /// <summary>
    /// The entry is cut down, not rounded: 1.5718 lies about 0.16 of a step past entry 256, while
    /// -0.001 wraps to just under a full turn and reads 1023, not 0. NaN reads entry 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(Config.TwoPi - 0.0005f, 1023)]
    [InlineData(-0.001f, 1023)]
    [InlineData(1.5718f, 256)]
    [InlineData(Config.TwoPi + 0.001f, 0)]
    [InlineData(-Config.TwoPi - 1.5718f, 767)]
    [InlineData(float.NaN, 0)]
    public void AnAngleIsWrappedThenReadsItsTableEntryWithoutInterpolation(float radians, int entry)
    {
        CosSinFast.InitTab();
        var tableAngle = entry * 2.0 * Math.PI / CosSinFast.lookupTableSize;

        Assert.Equal((float)Math.Sin(tableAngle), CosSinFast.Sine(radians));
        Assert.Equal((float)Math.Cos(tableAngle), CosSinFast.Cose(radians));
    }

    [Fact]
    public void ClearedTablesAreBuiltAgainOnTheNextRead()
    {
        CosSinFast.Clear();
        Assert.False(CosSinFast.IsInitialised);

        Assert.Equal(1f, CosSinFast.Cose(0f));
        Assert.True(CosSinFast.IsInitialised);
    }

    [Fact]
    public void TheTableSineIsWithinOneEntryOfTheTrueSineWhichTheEngineNoteWobbleCannotBeHeardToMiss()
    {
        CosSinFast.InitTab();
        // Sine never changes faster than its angle, so reading less than one step too low errs by
        // less than one step.
        var entry = Config.TwoPi / CosSinFast.lookupTableSize;
        var worst = Enumerable.Range(0, 100_000)
            .Select(i => i * Config.TwoPi / 100_000)
            .Max(angle => MathF.Abs(CosSinFast.Sine(angle) - MathF.Sin(angle)));
        Assert.InRange(worst, 0f, entry);

        // On the lowest engine note, the wobble's share of that error in cents; about 5 is the smallest step heard.
        var lowest = new VehicleController().minEngineSoundPitch;
        var cents = 1200f * MathF.Log2((lowest + (VehicleController.PitchWobble * worst)) / lowest);
        Assert.InRange(cents, 0f, 1.5f);
    }
}

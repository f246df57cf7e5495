using Skyramp.Game.Core;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class CosSinFastTests
{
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
}

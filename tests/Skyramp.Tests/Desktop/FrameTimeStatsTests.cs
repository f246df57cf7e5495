using Skyramp.Desktop.Host;

namespace Skyramp.Tests.Desktop;

public class FrameTimeStatsTests
{
    [Fact]
    public void TheMedianLeavesOutTheWarmUpFrames()
    {
        var stats = new FrameTimeStats();
        // Slow first frames (shader compile, uploads), then steady ones.
        foreach (var ms in new[] { 400, 300, 200, 100, 90, 5, 6, 7, 8, 9, 10, 11 })
        {
            stats.Add(ms / 1000.0);
        }

        Assert.Equal(8, stats.MedianMilliseconds(), 1e-9);
        Assert.Equal("Frames: 12, median frame time: 8.00 ms", stats.Summary());
    }

    [Fact]
    public void AShortRunTakesTheMedianOfEveryFrame()
    {
        var stats = new FrameTimeStats();
        foreach (var ms in new[] { 40.0, 2.0, 3.0, 5.0 })
        {
            stats.Add(ms / 1000.0);
        }

        Assert.Equal(4, stats.MedianMilliseconds(), 1e-9);
    }

    [Theory]
    [InlineData(1920, 508, 96f)]
    [InlineData(2560, 344, 189.02f)]
    [InlineData(1920, 0, 0f)]
    [InlineData(0, 300, 0f)]
    public void MonitorDensityIsPixelsPerInchAndZeroWhenUnknown(int pixels, int millimetres, float dpi) =>
        Assert.Equal(dpi, MonitorDpi.From(pixels, millimetres), 0.01f);
}

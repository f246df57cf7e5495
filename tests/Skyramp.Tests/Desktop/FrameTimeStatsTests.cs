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

    [Fact]
    public void AMillionFramesTakeNoMoreMemoryThanTheFirstAndTheMedianIsOfTheLatestWindow()
    {
        const int frames = 1_000_000;
        var stats = new FrameTimeStats();
        var before = GC.GetAllocatedBytesForCurrentThread();

        // A slow first half, then a steady 4 ms: the median follows what the game runs at now.
        for (var i = 0; i < frames; i++)
        {
            stats.Add(i < frames / 2 ? 0.050 : 0.004);
        }

        // Keeping them all would take 8 MB; the runtime's own first-run work on this thread is far less.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0L, 64 * 1024L);
        Assert.Equal(frames, stats.Count);
        Assert.Equal(4, stats.MedianMilliseconds(), 1e-9);
    }

    [Fact]
    public void JustPastTheWindowTheWarmUpFramesStillStayOut()
    {
        var stats = new FrameTimeStats();
        for (var i = 0; i < FrameTimeStats.WarmUpFrames; i++)
        {
            stats.Add(1.0);
        }

        // Three more frames than the window holds: its oldest two are still warm-up ones.
        for (var i = 0; i < FrameTimeStats.WindowFrames - FrameTimeStats.WarmUpFrames + 3; i++)
        {
            stats.Add(i % 2 == 0 ? 0.002 : 0.004);
        }

        Assert.Equal(3, stats.MedianMilliseconds(), 1e-9);
    }

    [Theory]
    [InlineData(1920, 508, 96f)]
    [InlineData(2560, 344, 189.02f)]
    [InlineData(1920, 0, 0f)]
    [InlineData(0, 300, 0f)]
    public void MonitorDensityIsPixelsPerInchAndZeroWhenUnknown(int pixels, int millimetres, float dpi) =>
        Assert.Equal(dpi, MonitorDpi.From(pixels, millimetres), 0.01f);
}

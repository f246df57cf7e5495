namespace Skyramp.Tests.Desktop;

/// <summary>The real executable, run without a window.</summary>
public class CommandLineRunTests
{
    [Fact]
    public void AHeadlessRunStopsAfterItsFramesAndPrintsTheMedianFrameTime()
    {
        var run = SkyrampProcess.Run("--headless", "--frames", "10");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Matches(@"^Frames: 10, median frame time: \d+\.\d\d ms$", run.Output.Trim());
    }

    [Fact]
    public void AnUnknownSceneListsTheKnownOnes()
    {
        var run = SkyrampProcess.Run("--headless", "--frames", "1", "--scene", "NoSuchScene");

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("NoSuchScene", run.Errors);
        Assert.Contains("TestGround", run.Errors);
        Assert.Contains("AxisCheck", run.Errors);
    }

    [Theory]
    [InlineData("--windowed", "12x34x5")]
    [InlineData("--frames", "none")]
    [InlineData("--no-such-flag")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void ABadCommandLineExitsWithTwoAndSaysWhy(params string[] args)
    {
        var run = SkyrampProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("skyramp:", run.Errors);
        Assert.Contains("--help", run.Errors);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var run = SkyrampProcess.Run("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Output);
    }
}

/*
 * Starts the program as a child process through SkyrampProcess and judges it by its exit code, its
 * output and its error text. The tests expect 0 for a finished run or for help, 1 when no window
 * can be opened, and 2 for a refused command line. The frame summary and the help text are read
 * from Output, warnings and refusals from Errors.
 */
namespace Skyramp.Tests.Desktop;

/// <summary>The real executable, run without a window.</summary>
public class CommandLineRunTests
{
    [Fact]
    public void AHeadlessRunStopsAfterItsFramesAndPrintsTheMedianFrameTime()
    {
        var run = SkyrampProcess.Run("--headless", "--frames", "10");

        Assert.True(run.ExitCode == 0, run.Errors);
        // The anchors allow nothing else on the output, and the time must have exactly two
        // decimals.
        Assert.Matches(@"^Frames: 10, median frame time: \d+\.\d\d ms$", run.Output.Trim());
    }

    [Fact]
    public void AnUnknownSceneListsTheScenesAPlayerCanStart()
    {
        var run = SkyrampProcess.Run("--headless", "--frames", "1", "--scene", "NoSuchScene");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("there is no scene named 'NoSuchScene'. Known scenes: Drive, FreeMode, GT, Garage, Menu, TestGround", run.Errors);
        // Without --developer the list must not give away developer scenes. "HudPreview" is the
        // common start of two names, so one check covers both.
        Assert.DoesNotContain("AxisCheck", run.Errors);
        Assert.DoesNotContain("HudPreview", run.Errors);
    }

    [Fact]
    public void DeveloperScenesStartOnlyWithTheDeveloperFlag()
    {
        var refused = SkyrampProcess.Run("--headless", "--frames", "1", "--scene", "AxisCheck");
        var listed = SkyrampProcess.Run("--headless", "--frames", "1", "--developer", "--scene", "NoSuchScene");
        var started = SkyrampProcess.Run("--headless", "--frames", "1", "--developer", "--scene", "AxisCheck");
        // Thirty frames instead of one, so the scene has to keep running and not just load.
        var walking = SkyrampProcess.Run("--headless", "--frames", "30", "--developer", "--scene", "CharacterPreview");

        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("'AxisCheck' is a developer scene: add --developer", refused.Errors);
        Assert.Contains("Known scenes: AxisCheck, CharacterPreview, Drive, FreeMode, GT, Garage, HudPreviewPause, HudPreviewSettings, Menu, TestGround", listed.Errors);
        Assert.True(started.ExitCode == 0, started.Errors);
        Assert.True(walking.ExitCode == 0, walking.Errors);
    }

    [Fact]
    public void ACarChoiceInASceneWithoutACarIsSaidToBeIgnored()
    {
        var run = SkyrampProcess.Run("--headless", "--frames", "1", "--scene", "TestGround", "--car", "3");

        // The unused choice is only a warning, so the run still ends with 0.
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("[Warning] The TestGround scene has no car to drive: --car 3 is ignored", run.Errors);
    }

    /// <summary>
    /// Null stands for no DISPLAY at all, while ":8999" names a display that no server is expected
    /// to answer on.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":8999")]
    public void WithoutADisplayTheWindowSaysWhyAndExitsWithOne(string? display)
    {
        var run = SkyrampProcess.RunWithEnvironment(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "5");

        // One, not a crash (139) or an abort (134).
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("skyramp: the window could not be opened", run.Errors);
        Assert.Contains("try --headless", run.Errors);
        // No frame was run, so no frame summary may be printed.
        Assert.Equal(string.Empty, run.Output);
    }

    [Fact]
    public void AHundredThousandIdleFramesFitASmallHeap()
    {
        // 48 MB: a run that kept every frame's time, or sorted a copy of them all, ran out of memory here.
        var run = SkyrampProcess.RunWithEnvironment(
            new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x3000000" },
            "--headless",
            "--scene",
            "TestGround",
            "--frames",
            "100000");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.StartsWith("Frames: 100000, median frame time: ", run.Output.Trim());
    }

    /// <summary>
    /// The rows are a malformed size, a frame count that is not a number, an unknown flag, and two
    /// options that are refused together because a headless run has no picture to save.
    /// </summary>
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

        // Help that was asked for is a success and goes to Output, unlike the hint to use --help
        // that follows a refused command line.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Output);
        Assert.Contains("--developer", run.Output);
    }
}

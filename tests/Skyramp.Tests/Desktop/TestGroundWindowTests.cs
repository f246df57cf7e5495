namespace Skyramp.Tests.Desktop;

/// <summary>The real executable in a window (a virtual one when there is no display): the test ground, judged by its screenshot.</summary>
public sealed class TestGroundWindowTests : IDisposable
{
    private readonly ShotFolder _shots = new();

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void TheTestGroundDrawsAPictureWithSkyGroundAndRamps()
    {
        SkyrampProcess.SkipWithoutDisplay();
        var shot = _shots.File("nested", "ground.png");

        var run = SkyrampProcess.RunWindowed("--scene", "Drive", "--frames", "120", "--uncapped", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        // Standard output carries the summary alone: raylib's lines and the log go to standard error.
        Assert.Matches(@"^Frames: 120, median frame time: \d+\.\d\d ms$", run.Output.Trim());
        Assert.DoesNotContain("ALSA lib", run.Errors);
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 50, $"only {picture.DistinctColours()} colours: the picture is nearly blank");
        var sky = picture.Centroid(p => p.B > p.R + 40 && p.B > p.G);
        var grass = picture.Centroid(p => p.G > p.R + 20 && p.G > p.B + 20);
        Assert.True(sky is { Count: > 10000 } && grass is { Count: > 10000 }, "sky and ground should both fill large areas");
        Assert.True(sky!.Value.Y < grass!.Value.Y, "the sky is above the ground");
    }
}

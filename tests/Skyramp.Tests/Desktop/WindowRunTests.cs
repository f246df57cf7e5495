/*
 * Starts the game as its own process, lets it draw a fixed number of frames and save a screenshot,
 * then judges that picture by the centroids of pixels in chosen colours. Each test skips itself
 * without a display, and checks the exit code before it loads the picture so that a failed run
 * reports its own errors.
 */
namespace Skyramp.Tests.Desktop;

/// <summary>The real executable in a window (a virtual one when there is no display), judged by its screenshots.</summary>
public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh Guid gives each its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyramp-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A skipped test, or a run that ended before its screenshot, may leave no folder, and
        // deleting a missing one throws.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [SkippableFact]
    public void TheTestGroundDrawsAPictureWithSkyGroundAndRamps()
    {
        SkyrampProcess.SkipWithoutDisplay();
        // Nothing in this test creates the nested folder, so the run has to cope with a path that
        // does not exist yet.
        var shot = Path.Combine(_folder, "nested", "ground.png");

        var run = SkyrampProcess.RunWindowed("--frames", "120", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Matches(@"Frames: 120, median frame time: \d+\.\d\d ms", run.Output);
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 50, $"only {picture.DistinctColours()} colours: the picture is nearly blank");
        var sky = picture.Centroid(p => p.B > p.R + 40 && p.B > p.G);
        var grass = picture.Centroid(p => p.G > p.R + 20 && p.G > p.B + 20);
        // The picture has 921,600 pixels, so 10,000 is a little over 1 percent of it.
        Assert.True(sky is { Count: > 10000 } && grass is { Count: > 10000 }, "sky and ground should both fill large areas");
        // Picture rows grow downwards, so the smaller Y is the higher one.
        Assert.True(sky!.Value.Y < grass!.Value.Y, "the sky is above the ground");
    }

    [SkippableFact]
    public void PlusXIsOnTheRightPlusYIsUpAndBackFacesAreCulled()
    {
        SkyrampProcess.SkipWithoutDisplay();
        var shot = Path.Combine(_folder, "axes.png");

        var run = SkyrampProcess.RunWindowed("--scene", "AxisCheck", "--frames", "3", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = Picture.Load(shot);
        var red = picture.Centroid(p => p.R > 200 && p.G < 40 && p.B < 40);
        var green = picture.Centroid(p => p.G > 200 && p.R < 40 && p.B < 40);
        var blue = picture.Centroid(p => p.B > 200 && p.R < 40 && p.G < 40);
        Assert.True(red != null && green != null && blue != null, "all three axis boxes should be on screen");
        Assert.True(red!.Value.X > picture.Width * 0.6, $"+X (red) should be right of centre, is at x = {red.Value.X:0}");
        Assert.True(green!.Value.Y < picture.Height * 0.4, $"+Y (green) should be above centre, is at y = {green.Value.Y:0}");
        // The blue box must sit in the middle of the view: within 576 to 704 across and 324 to 396
        // down at 1280 by 720.
        Assert.InRange(blue!.Value.X, picture.Width * 0.45, picture.Width * 0.55);
        Assert.InRange(blue.Value.Y, picture.Height * 0.45, picture.Height * 0.55);
        var facing = picture.Centroid(p => p.R > 200 && p.G > 200 && p.B < 40);
        Assert.True(facing is { X: < 640 }, "the yellow panel facing the camera should show on the left");
        // Centroid gives null when no pixel matches, so a single magenta pixel, the colour of a
        // face that should be culled, fails the test.
        Assert.Null(picture.Centroid(p => p.R > 200 && p.B > 200 && p.G < 40));
    }
}

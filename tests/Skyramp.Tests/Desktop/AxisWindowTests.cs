/*
 * Starts the game on a developer scene for three frames, saves a screenshot, and locates each
 * coloured shape by the centroid of its nearly pure pixels. Where those centroids fall shows which
 * way the axes point, and a colour that must be absent shows culling. The test is skipped without
 * a display.
 */
namespace Skyramp.Tests.Desktop;

/// <summary>The real executable in a window (a virtual one when there is no display): the axis check scene, judged by its screenshot.</summary>
public sealed class AxisWindowTests : IDisposable
{
    private readonly ShotFolder _shots = new();

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void PlusXIsOnTheRightPlusYIsUpAndBackFacesAreCulled()
    {
        SkyrampProcess.SkipWithoutDisplay();
        var shot = _shots.File("axes.png");

        var run = SkyrampProcess.RunWindowed("--developer", "--scene", "AxisCheck", "--frames", "3", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = Picture.Load(shot);
        // A colour with no matching pixel gives null, which is checked before any Value is read.
        var red = picture.Centroid(p => p.R > 200 && p.G < 40 && p.B < 40);
        var green = picture.Centroid(p => p.G > 200 && p.R < 40 && p.B < 40);
        var blue = picture.Centroid(p => p.B > 200 && p.R < 40 && p.G < 40);
        Assert.True(red != null && green != null && blue != null, "all three axis boxes should be on screen");
        Assert.True(red!.Value.X > picture.Width * 0.6, $"+X (red) should be right of centre, is at x = {red.Value.X:0}");
        Assert.True(green!.Value.Y < picture.Height * 0.4, $"+Y (green) should be above centre, is at y = {green.Value.Y:0}");
        // Blue must sit within five percent of the centre in both directions.
        Assert.InRange(blue!.Value.X, picture.Width * 0.45, picture.Width * 0.55);
        Assert.InRange(blue.Value.Y, picture.Height * 0.45, picture.Height * 0.55);
        var facing = picture.Centroid(p => p.R > 200 && p.G > 200 && p.B < 40);
        Assert.True(facing is { X: < 640 }, "the yellow panel facing the camera should show on the left");
        // A single magenta pixel would mean that a face turned away from the camera was drawn.
        Assert.Null(picture.Centroid(p => p.R > 200 && p.B > 200 && p.G < 40));
    }
}

using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// The real executable opens the first ramp level with the autopilot: the character on foot beside
/// the parked cars, then the car it got into driving the level. Each screenshot must show a picture
/// and differ from the one before; they are kept in "shots/free-window" beside the test binaries.
/// </summary>
[Collection(SharedState.Name)]
public sealed class FreeModeWindowTests
{
    private const int Width = 960;
    private const int Height = 540;

    [SkippableFact]
    public void TheFirstRampLevelStartsOnFootBesideTheParkedCarsAndIsThenDriven()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): the game's window cannot be found");
        Skip.If(!Xdotool.CanShoot, "ImageMagick is not installed (apt-get install imagemagick): nothing can take screenshots of the running window");
        using var display = VirtualDisplay.Start($"{Width}x{Height}x24");
        using var dataDir = new SkyrampProcess.DataDirectory();
        using var game = SkyrampProcess.Running.Start(
            ["--scene", "FreeMode", "--level", "0", "--autopilot", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var shots = new WindowShots(display.Name, game, "free-window");

        game.WaitForLog("Ramp level 0:", TimeSpan.FromSeconds(60));
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        var onFoot = shots.Take("on-foot");
        Assert.True(onFoot.DistinctColours() > 50, "the ramp level on foot drew a nearly blank picture");

        // The walk is a step or two, the climb in and the countdown about seven seconds.
        Thread.Sleep(TimeSpan.FromSeconds(16));
        var driving = shots.Take("driving");
        driving.AssertShownAfter(onFoot, "the driven ramp level");
    }
}

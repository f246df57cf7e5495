using System.Diagnostics;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// The real executable plays GT level 0 on its own (--autopilot) in a window, from the walk into the
/// car to the win panel. Screenshots of the countdown, the race and the win panel are each checked
/// to show a picture and to differ from the one before; they are kept in "shots/gt-window" beside
/// the test binaries.
/// </summary>
[Collection(SharedState.Name)]
public sealed class GtWindowTests
{
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>The level takes one to three minutes to drive; a slow machine takes longer.</summary>
    private static readonly TimeSpan RaceTimeout = TimeSpan.FromMinutes(5);

    [SkippableFact]
    public void TheAutopilotPlaysTheFirstLevelFromTheCountdownToTheWinPanel()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): the game's window cannot be found");
        Skip.If(!Xdotool.CanShoot, "ImageMagick is not installed (apt-get install imagemagick): nothing can take screenshots of the running window");
        using var display = VirtualDisplay.Start($"{Width}x{Height}x24");
        using var dataDir = new SkyrampProcess.DataDirectory();
        using var game = SkyrampProcess.Running.Start(
            ["--autopilot", "--level", "0", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var shots = new WindowShots(display.Name, game, "gt-window");

        // The digits fly in over about five seconds from the level's start: keep the shot showing most of them.
        game.WaitForLog("GT level 0:", TimeSpan.FromSeconds(60));
        var countdown = BestOf(shots, "countdown", TimeSpan.FromSeconds(7), CountdownInk);
        Assert.True(CountdownInk(countdown) > 0.01 * Width * Height, "no countdown digit was seen in the window");

        Thread.Sleep(TimeSpan.FromSeconds(12));
        var race = shots.Take("race");
        race.AssertShownAfter(countdown, "race");

        game.WaitForLog("won in", RaceTimeout);

        // The win panel opens three seconds after the finish (the car's brake, then the result's wait).
        Thread.Sleep(TimeSpan.FromSeconds(4.5));
        var win = shots.Take("win");
        win.AssertShownAfter(race, "win panel");
    }

    /// <summary>Pixels of the countdown's big yellow and green digits.</summary>
    private static int CountdownInk(Picture picture) =>
        picture.Centroid(p => (p.R > 200 && p.G > 150 && p.B < 90) || (p.G > 150 && p.R < 90 && p.B < 130))?.Count ?? 0;

    private static Picture BestOf(WindowShots shots, string name, TimeSpan during, Func<Picture, int> score)
    {
        var clock = Stopwatch.StartNew();
        var best = shots.Take(name);
        while (clock.Elapsed < during)
        {
            var next = shots.Take(name + "-next");
            if (score(next) > score(best))
            {
                File.Copy(shots.PathOf(name + "-next"), shots.PathOf(name), overwrite: true);
                best = next;
            }

            Thread.Sleep(150);
        }

        return best;
    }
}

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

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "shots", "gt-window");

    [SkippableFact]
    public void TheAutopilotPlaysTheFirstLevelFromTheCountdownToTheWinPanel()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Directory.CreateDirectory(Shots);
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): the game's window cannot be found");
        Skip.If(!Xdotool.CanShoot, "ImageMagick is not installed (apt-get install imagemagick): nothing can take screenshots of the running window");
        using var display = VirtualDisplay.Start($"{Width}x{Height}x24");
        using var dataDir = new SkyrampProcess.DataDirectory();
        using var game = SkyrampProcess.Running.Start(
            ["--autopilot", "--level", "0", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Xdotool.Window(display.Name, game.Id);

        // The digits fly in over about five seconds from the level's start: keep the shot showing most of them.
        WaitFor(game, "GT level 0:", TimeSpan.FromSeconds(60));
        var countdown = BestOf(display.Name, window, game, "countdown", TimeSpan.FromSeconds(7), CountdownInk);
        Assert.True(CountdownInk(countdown) > 0.01 * Width * Height, "no countdown digit was seen in the window");

        Thread.Sleep(TimeSpan.FromSeconds(12));
        var race = Shoot(display.Name, window, game, "race");
        race.AssertShownAfter(countdown, "race");

        WaitFor(game, "won in", RaceTimeout);

        // The win panel opens three seconds after the finish (the car's brake, then the result's wait).
        Thread.Sleep(TimeSpan.FromSeconds(4.5));
        var win = Shoot(display.Name, window, game, "win");
        win.AssertShownAfter(race, "win panel");
    }

    /// <summary>Pixels of the countdown's big yellow and green digits.</summary>
    private static int CountdownInk(Picture picture) =>
        picture.Centroid(p => (p.R > 200 && p.G > 150 && p.B < 90) || (p.G > 150 && p.R < 90 && p.B < 130))?.Count ?? 0;

    private static void WaitFor(SkyrampProcess.Running game, string logged, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!game.Errors.Contains(logged, StringComparison.Ordinal))
        {
            Assert.False(game.HasExited, $"the game ended: {game.Errors}");
            Assert.True(clock.Elapsed < timeout, $"'{logged}' never appeared in the log: {game.Errors}");
            Thread.Sleep(200);
        }
    }

    private Picture BestOf(string display, string window, SkyrampProcess.Running game, string name, TimeSpan during, Func<Picture, int> score)
    {
        var clock = Stopwatch.StartNew();
        var best = Shoot(display, window, game, name);
        while (clock.Elapsed < during)
        {
            var next = Shoot(display, window, game, name + "-next");
            if (score(next) > score(best))
            {
                File.Copy(Shot(name + "-next"), Shot(name), overwrite: true);
                best = next;
            }

            Thread.Sleep(150);
        }

        return best;
    }

    private Picture Shoot(string display, string window, SkyrampProcess.Running game, string name)
    {
        Assert.False(game.HasExited, $"the game ended: {game.Errors}");
        var path = Shot(name);
        Xdotool.Shoot(display, window, path);
        return Picture.Load(path);
    }

    private static string Shot(string name) => Path.Combine(Shots, name + ".png");
}

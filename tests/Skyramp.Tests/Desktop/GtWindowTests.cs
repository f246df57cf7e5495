using System.Diagnostics;
using System.Numerics;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// The real executable plays GT level 0 on its own (--autopilot) in a window, from the walk into the
/// car to the win panel; there the player takes the coins three times over with a rewarded video,
/// and after the first run's way on to the garage and the mode panel an interstitial comes before
/// the GT grid. Screenshots of each step are checked to show a picture and to differ from the one
/// before; they are kept in "shots/gt-window" beside the test binaries.
/// </summary>
[Collection(SharedState.Name)]
public sealed class GtWindowTests
{
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>The level takes one to three minutes to drive; a slow machine takes longer.</summary>
    private static readonly TimeSpan RaceTimeout = TimeSpan.FromMinutes(5);

    [SkippableFact]
    public void TheAutopilotPlaysTheFirstLevelToTheWinPanelAndAdsPlayOverTheGame()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): the game's window cannot be found");
        Skip.If(!Xdotool.CanShoot, "ImageMagick is not installed (apt-get install imagemagick): nothing can take screenshots of the running window");
        using var display = VirtualDisplay.Start($"{Width}x{Height}x24");
        using var dataDir = new SkyrampProcess.DataDirectory();
        using var game = SkyrampProcess.Running.Start(
            ["--autopilot", "--level", "0", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["SKYRAMP_ADS_FILL_RATE"] = "1", ["SKYRAMP_ADS_LATENCY"] = "0.2" });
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

        // The x3 button plays a rewarded video over the panel; once it has paid, its close button
        // ends it and a first run goes on to the garage.
        Click(display, game, TripleButton);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var video = shots.Take("rewarded-video");
        video.AssertShownAfter(win, "rewarded video");
        WaitForEvent(dataDir, "RewardedVideoAdRewardedEvent_Get3X", TimeSpan.FromSeconds(30));
        var rewarded = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Click(display, game, VideoClose);
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        var garage = shots.Take("garage");
        garage.AssertShownAfter(video, "garage after the video");

        Click(display, game, GaragePlay);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var modes = shots.Take("modes");
        modes.AssertShownAfter(garage, "mode panel");

        // A reward holds interstitials back for the interval (20 s by default).
        Thread.Sleep(AdsInterval - rewarded.Elapsed);
        Click(display, game, GtMode);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var interstitial = shots.Take("interstitial");
        interstitial.AssertShownAfter(modes, "interstitial");

        // It may be closed after five seconds; the GT grid it stood before comes.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        Xdotool.PressKey(display.Name, game.Id, "Escape");
        WaitForEvent(dataDir, "InterstitialAdClosedEvent_GT Mode", TimeSpan.FromSeconds(10));
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var grid = shots.Take("gt-grid");
        grid.AssertShownAfter(interstitial, "GT grid after the interstitial");
    }

    // Where the buttons are, as shares of the window: the canvases scale with it.
    private static readonly Vector2 TripleButton = new(0.62f, 0.70f);
    private static readonly Vector2 VideoClose = new(0.956f, 0.061f);
    private static readonly Vector2 GaragePlay = new(0.5f, 0.5f);
    private static readonly Vector2 GtMode = new(0.66f, 0.48f);

    private static readonly TimeSpan AdsInterval = TimeSpan.FromSeconds(21);

    private static void Click(VirtualDisplay display, SkyrampProcess.Running game, Vector2 share) =>
        Xdotool.Click(display.Name, game.Id, share * new Vector2(Width, Height));

    /// <summary>Waits for the event to land in the run's analytics file.</summary>
    private static void WaitForEvent(SkyrampProcess.DataDirectory dataDir, string name, TimeSpan timeout)
    {
        var file = Path.Combine(dataDir.Path, "analytics", "events.jsonl");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (File.Exists(file) && File.ReadAllText(file).Contains($"\"name\":\"{name}\"", StringComparison.Ordinal))
            {
                return;
            }

            Thread.Sleep(200);
        }

        Assert.Fail($"no '{name}' event reached {file} within {timeout.TotalSeconds} s");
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

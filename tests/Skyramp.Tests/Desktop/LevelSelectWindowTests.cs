using System.Numerics;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// The real executable's garage stand-in in a window, from a store with two GT levels won and
/// the rest locked: the play panel, the mode panel, the GT grid and the free-mode grid are each
/// checked to show a picture and to differ from the one before; they are kept in
/// "shots/level-select" beside the test binaries.
/// </summary>
[Collection(SharedState.Name)]
public sealed class LevelSelectWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // Where the buttons sit at this window size (the 800 × 480 design frame scaled by 1.5).
    private static readonly Vector2 Play = new(640f, 360f);
    private static readonly Vector2 GtMode = new(842f, 345f);
    private static readonly Vector2 FreeMode = new(438f, 345f);

    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "shots", "level-select");

    private const string Store = """
        {"version":1,"ints":{"IndexFirstOpen":1,"UnlockLevelGT":2,"CurrentLevelGT":1,"StarGT0":3,"StarGT1":2,"Coin":1250},"floats":{"besttime-gt0":83.5},"strings":{}}
        """;

    [SkippableFact]
    public void ThePlayPanelTheModesAndBothGridsShowOneAfterAnother()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): the game's window cannot be found");
        Skip.If(!Xdotool.CanShoot, "ImageMagick is not installed (apt-get install imagemagick): nothing can take screenshots of the running window");
        using var display = VirtualDisplay.Start(SkyrampProcess.XvfbScreen);
        using var dataDir = new SkyrampProcess.DataDirectory();
        Directory.CreateDirectory(dataDir.Path);
        File.WriteAllText(Path.Combine(dataDir.Path, "prefs.json"), Store);
        using var game = SkyrampProcess.Running.Start(
            ["--scene", "Garage", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Xdotool.Window(display.Name, game.Id);
        Thread.Sleep(TimeSpan.FromSeconds(3));

        var garage = Shoot(display.Name, window, game, "garage");
        Assert.True(garage.DistinctColours() > 50, "the garage picture is nearly blank");

        Xdotool.Click(display.Name, game.Id, Play);
        var modes = After(display.Name, window, game, "modes", garage);

        Xdotool.Click(display.Name, game.Id, GtMode);
        var gt = After(display.Name, window, game, "gt-grid", modes);
        Assert.True(Gold(gt) > 0.002 * Width * Height, "no star or level number was seen on the GT grid");

        Xdotool.PressKey(display.Name, game.Id, "Escape");
        Xdotool.Click(display.Name, game.Id, FreeMode);
        After(display.Name, window, game, "free-grid", gt);
    }

    // The accent's gold: earned stars, level numbers.
    private static int Gold(Picture picture) => picture.Centroid(p => p.R > 200 && p.G > 150 && p.B < 90)?.Count ?? 0;

    private static Picture After(string display, string window, SkyrampProcess.Running game, string name, Picture before)
    {
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var picture = Shoot(display, window, game, name);
        picture.AssertShownAfter(before, name);
        return picture;
    }

    private static Picture Shoot(string display, string window, SkyrampProcess.Running game, string name)
    {
        Assert.False(game.HasExited, $"the game ended: {game.Errors}");
        var path = Path.Combine(Shots, name + ".png");
        Xdotool.Shoot(display, window, path);
        return Picture.Load(path);
    }
}

using System.Diagnostics;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// The real executable started on foot, in a window: the player presses the get-in key and the
/// character walks to the car and climbs in. Judged by screenshots of the running window before,
/// during and after the climb, looking for the character by her clothes: a purple top and pink shoes.
/// </summary>
[Collection(SharedState.Name)]
public sealed class OnFootWindowTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(60);

    private readonly ShotFolder _shots = new();

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void TheCharacterStandsBesideTheCarThenClimbsIntoIt()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): nothing can press the get-in key in the game's window");
        Skip.If(!Xdotool.CanShoot, "ImageMagick is not installed (apt-get install imagemagick): nothing can take screenshots of the running window");
        using var display = VirtualDisplay.Start($"{Width}x{Height}x24");
        using var dataDir = new SkyrampProcess.DataDirectory();
        using var game = SkyrampProcess.Running.Start(
            ["--on-foot", "--character", "4", "--car", "3", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Xdotool.Window(display.Name, game.Id);

        // The window opens before the level is made: wait for her to stand in the picture.
        var before = WaitForPicture(display.Name, window, game, p => p.Centroid(IsTop) is { Count: > 30 });
        Xdotool.PressKey(display.Name, game.Id, "e");

        // The walk to the door takes about 3 s and the climb about 2 s more.
        var during = ShotAfter(display.Name, window, "during", seconds: 4f);
        var after = ShotAfter(display.Name, window, "after", seconds: 6f);
        Assert.False(game.HasExited, $"the game ended: {game.Errors}");

        var top = before.Centroid(IsTop)!.Value;
        var shoes = before.Centroid(IsShoe);
        Assert.True(shoes is { Count: > 3 }, "the character's shoes are not in the picture: is she inside the ground?");
        Assert.True(top.Y < shoes!.Value.Y, "the top is not above the shoes: the character is not standing");

        var climbing = during.Centroid(IsTop);
        Assert.True(climbing is { Count: > 10 }, "the character is not in the picture while climbing in");
        var moved = Math.Abs(climbing!.Value.X - top.X) + Math.Abs(climbing.Value.Y - top.Y);
        var hidden = 1.0 - ((double)climbing.Value.Count / top.Count);
        Assert.True(moved > 0.03 * Width || hidden > 0.3, $"the character looks as she stood while climbing in: moved {moved:0} px, {top.Count} → {climbing.Value.Count} pixels of her top");

        Assert.True(after.DistinctColours() > 50, "the picture after the climb is nearly blank");
        var seated = after.Centroid(IsTop);
        Assert.True((seated?.Count ?? 0) < 0.5 * top.Count, $"the character still stands in view after climbing in ({seated?.Count} pixels of her top, {top.Count} before)");
    }

    private static bool IsTop(Raylib_cs.Color p) => p.R > p.G + 25 && p.B > p.G + 50 && p.B > p.R;

    private static bool IsShoe(Raylib_cs.Color p) => p.R > p.G + 70 && p.R > p.B + 20 && p.B > p.G + 15;

    private Picture WaitForPicture(string display, string window, SkyrampProcess.Running game, Func<Picture, bool> ready)
    {
        var clock = Stopwatch.StartNew();
        var path = _shots.File("before.png");
        while (true)
        {
            Assert.False(game.HasExited, $"the game ended: {game.Errors}");
            Assert.True(clock.Elapsed < LoadTimeout, $"the character never showed in the window: {game.Errors}");
            Xdotool.Shoot(display, window, path);
            var picture = Picture.Load(path);
            if (ready(picture))
            {
                return picture;
            }

            Thread.Sleep(250);
        }
    }

    private Picture ShotAfter(string display, string window, string name, float seconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var path = _shots.File(name + ".png");
        Xdotool.Shoot(display, window, path);
        return Picture.Load(path);
    }
}

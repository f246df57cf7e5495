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
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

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
            ["--scene", "Drive", "--on-foot", "--character", "4", "--car", "3", "--windowed", $"{Width}x{Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Xdotool.Window(display.Name, game.Id);

        // The window opens before the level is made, and the camera swings round to her first:
        // wait until she stands still in the picture, in two shots a moment apart.
        (double X, double Y, int Count)? last = null;
        bool Steady(Picture picture)
        {
            var seen = picture.Centroid(IsTop);
            var steady = seen is { Count: > 30 } now && last is { } was && Math.Abs(now.X - was.X) + Math.Abs(now.Y - was.Y) < 0.01 * Width;
            last = seen;
            return steady;
        }

        var before = WaitForPicture(display.Name, window, game, "before", Steady, "the character never stood still in the window");
        var top = before.Centroid(IsTop)!.Value;
        var shoes = before.Centroid(IsShoe);
        Assert.True(shoes is { Count: > 3 }, "the character's shoes are not in the picture: is she inside the ground?");
        Assert.True(top.Y < shoes!.Value.Y, "the top is not above the shoes: the character is not standing");

        // The walk to the door takes about 3 s and the climb about 2 s more: a slow machine takes longer.
        Xdotool.PressKey(display.Name, game.Id, "e");
        WaitForPicture(display.Name, window, game, "during", p => Climbing(p, top), "the character never climbed in: she stays as she stood");
        var after = WaitForPicture(display.Name, window, game, "after", p => p.Centroid(IsTop) is not { } seated || seated.Count < 0.5 * top.Count, "the character still stands in view long after getting in");
        Assert.True(after.DistinctColours() > 50, "the picture after the climb is nearly blank");
    }

    /// <summary>In the picture, moved from where she stood or half hidden by the car she climbs into.</summary>
    private static bool Climbing(Picture picture, (double X, double Y, int Count) stood)
    {
        if (picture.Centroid(IsTop) is not { Count: > 10 } now)
        {
            return false;
        }

        var moved = Math.Abs(now.X - stood.X) + Math.Abs(now.Y - stood.Y);
        return moved > 0.03 * Width || now.Count < 0.7 * stood.Count;
    }

    private static bool IsTop(Raylib_cs.Color p) => p.R > p.G + 25 && p.B > p.G + 50 && p.B > p.R;

    private static bool IsShoe(Raylib_cs.Color p) => p.R > p.G + 70 && p.R > p.B + 20 && p.B > p.G + 15;

    private Picture WaitForPicture(string display, string window, SkyrampProcess.Running game, string name, Func<Picture, bool> ready, string never)
    {
        var clock = Stopwatch.StartNew();
        var path = _shots.File(name + ".png");
        while (true)
        {
            Assert.False(game.HasExited, $"the game ended: {game.Errors}");
            Assert.True(clock.Elapsed < Timeout, $"{never}: {game.Errors}");
            Xdotool.Shoot(display, window, path);
            var picture = Picture.Load(path);
            if (ready(picture))
            {
                return picture;
            }

            Thread.Sleep(200);
        }
    }
}

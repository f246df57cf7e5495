using System.Globalization;
using Skyramp.Game.Core;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// The real executable started on foot, in a window: the player presses the get-in key and the
/// character walks to the car and climbs in. Judged by screenshots before, during and after the
/// climb, looking for the character by her clothes: a purple top and pink shoes.
/// </summary>
[Collection(SharedState.Name)]
public sealed class OnFootWindowTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;
    private const int FramesPerSecond = StartUp.GameFrameRate;

    /// <summary>Seconds after the window shows at which the get-in key goes down.</summary>
    private const float GetInAt = 2f;

    private readonly ShotFolder _shots = new();

    public void Dispose() => _shots.Dispose();

    [SkippableFact]
    public void TheCharacterStandsBesideTheCarThenClimbsIntoIt()
    {
        SkyrampProcess.SkipWithoutDisplay();
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): nothing can press the get-in key in the game's window");
        using var display = VirtualDisplay.Start($"{Width}x{Height}x24");

        // The walk to the door takes about 3 s and the climb 2 s more.
        var before = Shot(display, "before", seconds: GetInAt, getIn: false);
        var during = Shot(display, "during", seconds: GetInAt + 4.5f, getIn: true);
        var after = Shot(display, "after", seconds: GetInAt + 10f, getIn: true);

        var top = before.Centroid(IsTop);
        var shoes = before.Centroid(IsShoe);
        Assert.True(top is { Count: > 30 }, $"the character's top is not in the picture before getting in ({top?.Count ?? 0} pixels)");
        Assert.True(shoes is { Count: > 3 }, "the character's shoes are not in the picture: is she inside the ground?");
        Assert.True(top!.Value.Y < shoes!.Value.Y, "the top is not above the shoes: the character is not standing");

        var climbing = during.Centroid(IsTop);
        Assert.True(climbing is { Count: > 10 }, "the character is not in the picture while climbing in");
        var moved = Math.Abs(climbing!.Value.X - top.Value.X) + Math.Abs(climbing.Value.Y - top.Value.Y);
        Assert.True(moved > 0.03 * Width || Math.Abs(climbing.Value.Count - top.Value.Count) > 0.3 * top.Value.Count, $"the character looks the same while climbing in: moved {moved:0} px, {top.Value.Count} → {climbing.Value.Count} pixels");

        Assert.True(after.DistinctColours() > 50, "the picture after the climb is nearly blank");
        var seated = after.Centroid(IsTop);
        Assert.True((seated?.Count ?? 0) < 0.5 * top.Value.Count, $"the character still stands in view after climbing in ({seated?.Count} pixels of her top, {top.Value.Count} before)");
    }

    private static bool IsTop(Raylib_cs.Color p) => p.R > p.G + 25 && p.B > p.G + 50 && p.B > p.R;

    private static bool IsShoe(Raylib_cs.Color p) => p.R > p.G + 70 && p.R > p.B + 20 && p.B > p.G + 15;

    /// <summary>A fresh run on foot beside the police car, as the purple-topped character, pressing the get-in key as the window opens when asked.</summary>
    private Picture Shot(VirtualDisplay display, string name, float seconds, bool getIn)
    {
        var path = _shots.File(name + ".png");
        using var dataDir = new SkyrampProcess.DataDirectory();
        string[] args =
        [
            "--on-foot", "--character", "4", "--car", "3", "--windowed", $"{Width}x{Height}",
            "--frames", ((int)(seconds * FramesPerSecond)).ToString(CultureInfo.InvariantCulture), "--screenshot", path,
        ];
        using var game = SkyrampProcess.Running.Start(args, dataDir.Path, new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        if (getIn)
        {
            Xdotool.PressKey(display.Name, game.Id, "e", afterSeconds: GetInAt);
        }

        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return Picture.Load(path);
    }
}

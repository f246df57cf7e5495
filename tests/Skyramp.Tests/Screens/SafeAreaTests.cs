/*
 * Moves the safe area by hand and checks that one frame later the HUD's anchors and its pause
 * button have followed.
 */
using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class SafeAreaTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheHudFollowsTheSafeAreaInTheNextFrame()
    {
        var safe = ScreensRig.Element(_rig.Dialog.CanvasUI!, "SafeArea");
        var pause = ScreensRig.Element(_rig.Dialog.CanvasUI!, "Pause");
        var before = pause.ScreenRect;

        // A notch of 64 pixels on the left and a rounded bottom edge of 20.
        SafeArea.Set(new Rect(64f, 0f, 1280f - 64f, 720f - 20f));
        _rig.Frames();

        // Anchors are fractions of the 1280 by 720 window measured from the bottom: 64 / 1280 =
        // 0.05, and 720 - 700 leaves 20 at the bottom.
        Assert.Equal(new Vector2(0.05f, 20f / 720f), safe.AnchorMin);
        Assert.Equal(Vector2.One, safe.AnchorMax);
        Assert.Equal(before.X + 64f, pause.ScreenRect.X, 2);
        Assert.Equal(before.Y, pause.ScreenRect.Y, 2);
    }
}

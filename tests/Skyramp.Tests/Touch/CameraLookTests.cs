/*
 * Drags a finger across the camera-look zone and checks that the view turns, unless the touch
 * began over a UI button placed inside that zone.
 */
using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public class CameraLookTests
{
    // The camera-look zone is x 331.3..948.7, y 252..612 on the rig's screen; the button covers x 600..680 of it.
    [Theory]
    [InlineData(500f, 20f)]
    [InlineData(640f, 0f)]
    public void ADragRotatesTheViewUnlessItStartsOverAUiElement(float startX, float turned)
    {
        using var rig = new TouchRig();
        var hud = UiCanvas.Create("HUD", rig.Engine);
        hud.SortOrder = 1;
        var button = hud.UiRect.AddChild("Button");
        button.Add<UiImage>();
        button.Add<UiButton>();
        // Rect y counts down from the top, touch y up from the bottom. On a 720-pixel screen this
        // covers touch y 390 to 470, so the start at 640, 430 is on it.
        button.SetScreenRect(new Rect(600f, Screen.Height - 470f, 80f, 80f));
        rig.Driving.Camera.rotateView = Vector3.Zero;
        rig.Driving.Camera.isRotation = false;

        var start = new Vector2(startX, 430f);
        // A total of 100 pixels gives the expected 20, or 0.2 per pixel.
        rig.Drag(4, start, start + new Vector2(50f, 0f), start + new Vector2(100f, 0f));

        Assert.Equal(turned, rig.Driving.Camera.rotateView.Y, 3);
        Assert.Equal(0f, rig.Driving.Camera.rotateView.X, 3);
    }
}

using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// A plain zone that reports where its finger is: the camera-look zone. It claims only a finger that
/// does not go down on an on-screen UI element, so buttons over the 3D view keep their touches.
/// </summary>
public sealed class GuiPad : GuiPadBase
{
    /// <summary>Pixels (origin bottom-left), or −1 .. 1 across the zone with <see cref="Normalize"/>.</summary>
    public Vector2 position;

    public bool Normalize;

    public override void ResetPad()
    {
        base.ResetPad();
        position = Vector2.Zero;
    }

    protected override bool MayClaim(Platform.Input.Touch touch) => !UiEvents.Of(Engine).IsPointerOverUi(touch.FingerId);

    protected override void Follow(Vector2 point) =>
        position = Normalize ? (point - guiCenter) / new Vector2(touchZoneWDiv2, touchZoneHDiv2) : point;
}

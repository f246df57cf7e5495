using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The character's stick: the owning finger's offset from the centre over the zone's half size, not
/// clamped, so a finger past the edge gives more than ±1. The knob (the child image "MobilePad")
/// follows the finger, kept on the circle of half the zone's height, and goes back to rest on release.
/// </summary>
public sealed class GuiPadXY : GuiPadBase
{
    public const string KnobName = "MobilePad";

    /// <summary>The knob's width as a share of the pad size.</summary>
    public const float KnobShare = 0.25f;

    /// <summary>x right, y up; about −1 .. 1.</summary>
    public Vector2 position;

    public Vector2 targetPosition;

    public UiImage? MobilePad;

    public float mobilePadWidth;

    public float mobilePadWidthDIV2;

    /// <summary>The knob's lower-left corner at rest, pixels.</summary>
    public float mobilePadXcenter;

    public float mobilePadYcenter;

    /// <summary>Where the knob is, pixels, origin bottom-left.</summary>
    public Rect MobilePadRect;

    /// <summary>The knob's offset from rest.</summary>
    public Vector2 cercleMobilePad;

    public float cercleMobilePadRayon;

    /// <summary>The knob keeps to a circle; off, it keeps to the zone's rectangle.</summary>
    public bool isCircle = true;

    /// <summary>With no size given, the pad is as large as its zone is high.</summary>
    public override void StartMe() => StartMe(PixelSpace.RectOf(Image.UiRect).Height);

    public void StartMe(float size)
    {
        base.StartMe();
        mobilePadWidth = size * KnobShare;
        mobilePadWidthDIV2 = mobilePadWidth * 0.5f;
        mobilePadXcenter = guiCenter.X - mobilePadWidthDIV2;
        mobilePadYcenter = guiCenter.Y - mobilePadWidthDIV2;
        cercleMobilePadRayon = touchZoneHDiv2;
        PlaceKnob(Vector2.Zero);
    }

    public override void ResetPad()
    {
        base.ResetPad();
        position = Vector2.Zero;
        targetPosition = Vector2.Zero;
        PlaceKnob(Vector2.Zero);
    }

    protected override void Follow(Vector2 point)
    {
        targetPosition = new Vector2((point.X - guiCenter.X) / touchZoneWDiv2, (point.Y - guiCenter.Y) / touchZoneHDiv2);
        position = targetPosition;
        if (isCircle)
        {
            var offset = point - guiCenter;
            PlaceKnob(offset.Length() > cercleMobilePadRayon ? Vector2.Normalize(offset) * cercleMobilePadRayon : offset);
        }
        else
        {
            PlaceKnob(Vector2.Clamp(point, touchZone.Min, touchZone.Max) - guiCenter);
        }
    }

    private void PlaceKnob(Vector2 offset)
    {
        cercleMobilePad = offset;
        MobilePadRect = new Rect(mobilePadXcenter + offset.X, mobilePadYcenter + offset.Y, mobilePadWidth, mobilePadWidth);
        if (MobilePad != null)
        {
            PixelSpace.Place(MobilePad.UiRect, MobilePadRect, touchZone.Min);
        }
    }
}

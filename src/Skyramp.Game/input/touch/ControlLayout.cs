using Skyramp.Game.Core;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The sizes and places of the touch controls, in screen pixels with the origin at the bottom-left.
/// Sizes follow the screen's width over the 800-pixel design; tablets cap them by their density so
/// the pads keep a thumb's size, and small phones get them a little larger with a smaller margin.
/// </summary>
public static class ControlLayout
{
    public const float DesignPadSize = 198f;
    public const float DesignMargin = 32f;

    /// <summary>The one screen whose pedal zone has a place of its own, whatever the hand.</summary>
    public const int FixedPedalScreenWidth = 960;
    public const int FixedPedalScreenHeight = 540;

    public static readonly Rect FixedPedalZone = new(635f, 92f, 305f, 188f);

    /// <summary>The pedal zone is moved this far towards the middle of the screen, pixels.</summary>
    private const float PedalInset = 120f;

    /// <summary>The button set's round controls, as a share of the pad size.</summary>
    private const float KitButtonShare = 0.45f;

    /// <summary>The pad size and the margin for the device profile in <see cref="Config"/>.</summary>
    public static (float Size, float Margin) PadSizes()
    {
        var r = Config.WidthRatio;
        var size = DesignPadSize * r;
        var margin = DesignMargin * r;
        if (Config.Tablette)
        {
            r = Config.screenDPI * 1.6f / 164f;
            size = MathF.Min(size, 145f * r);
            margin = MathF.Min(margin, DesignMargin * r);
        }

        if (Config.MiniTablette)
        {
            r = Config.screenDPI * 1.6f / 306f;
            size = MathF.Min(size, 192f * r);
            margin = MathF.Min(margin, DesignMargin * r);
        }

        if (Config.Mini)
        {
            size = 204f * r;
            margin = 20f * r;
        }

        return (size, margin);
    }

    /// <summary>
    /// Left-handed, the wheel is at the left and the pedals at the right; otherwise the other way
    /// round. <paramref name="lift"/> raises the controls off the bottom edge.
    /// </summary>
    public static PadRects Place(int width, int height, bool leftHand, float size, float margin, float lift)
    {
        var s = size;
        var p = margin;
        var q = p / 4f;
        var pedal = width == FixedPedalScreenWidth && height == FixedPedalScreenHeight
            ? FixedPedalZone
            : new Rect((leftHand ? width - s - (q + p) : p + q) - PedalInset, q + p + lift, 1.4f * s, 1.2f * s);
        var wheel = new Rect(leftHand ? p : width - (1.1f * s) - p, p + lift, 1.1f * s, 1.1f * s);
        var stick = new Rect(90f, p + lift, s, s);
        var side = (1.35f * s) + (2f * p);
        var camera = new Rect(side, 0.35f * height, width - (2f * side), 0.5f * height);
        return new PadRects(pedal, wheel, stick, camera);
    }

    /// <summary>
    /// The button set over the pads: brake and gas drawn on the pedal zone's two sides (the zone
    /// itself is invisible), left and right on the two halves of the wheel's place (they show only
    /// in buttons mode, when the wheel does not), handbrake and NOS above the pedals, the gear above
    /// the wheel. The set's own wheel is left out: the wheel mode has the pad.
    /// </summary>
    public static void PlaceKit(VehicleButtons kit, PadRects pads, float size, float margin)
    {
        var gap = margin / 4f;
        var button = KitButtonShare * size;
        var pedal = pads.Pedal;
        var split = GuiPadVertical.GasSplitShare * pedal.Width;
        kit.Place(KitButton.Brake, pedal with { Width = split });
        kit.Place(KitButton.Gas, pedal with { X = pedal.X + split, Width = pedal.Width - split });
        var wheel = pads.Wheel;
        kit.Place(KitButton.Left, wheel with { Width = wheel.Width * 0.5f });
        kit.Place(KitButton.Right, wheel with { X = wheel.X + (wheel.Width * 0.5f), Width = wheel.Width * 0.5f });
        var above = pedal.YMax + gap;

        // The pedal zone may reach past the left edge; these two stay on the screen.
        var handbrakeX = MathF.Max(pedal.XMax - (2f * button) - gap, margin);
        kit.Place(KitButton.Handbrake, new Rect(handbrakeX, above, button, button));
        kit.Place(KitButton.Nos, new Rect(handbrakeX + button + gap, above, button, button));
        kit.Place(KitButton.Gear, new Rect(wheel.X, wheel.YMax + gap, button, 0.6f * button));
        kit.SetUsed(KitButton.SteeringWheel, false);
    }
}

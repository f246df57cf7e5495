using Skyramp.Game.Core;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The sizes and places of the touch controls, in screen pixels with the origin at the bottom-left.
/// Sizes follow the screen's width over the 800-pixel design; tablets cap them by their density so
/// the pads keep a thumb's size, and small phones get them a little larger with a smaller margin.
/// The window then bounds them (<see cref="FitToWindow"/>): each side's controls keep to a column
/// beside the car in the middle and to the lower part of the screen, and they never shrink to a
/// speck on a large window.
/// </summary>
public static class ControlLayout
{
    public const float DesignPadSize = 198f;
    public const float DesignMargin = 32f;

    /// <summary>The one screen whose pedal zone has a place of its own: this one for the left hand, mirrored for the right.</summary>
    public const int FixedPedalScreenWidth = 960;
    public const int FixedPedalScreenHeight = 540;

    public static readonly Rect FixedPedalZone = new(635f, 92f, 305f, 188f);

    /// <summary>The pedal zone is moved this far towards the middle of the screen, pixels.</summary>
    private const float PedalInset = 120f;

    /// <summary>The button set's round controls, as a share of the pad size.</summary>
    private const float KitButtonShare = 0.45f;

    /// <summary>The pedal zone's size, as shares of the pad size.</summary>
    private const float PedalWidthShare = 1.4f;
    private const float PedalHeightShare = 1.2f;

    /// <summary>Half the car's width as the chase camera frames it, as a share of the screen height.</summary>
    private const float CarHalfWidthShare = 0.22f;

    /// <summary>A column beside the car narrower than this share of the width holds no usable pad.</summary>
    private const float LeastClearColumnShare = 0.25f;

    /// <summary>A window too narrow to keep the car clear (portrait) still gives each side this share of its width.</summary>
    private const float NarrowColumnShare = 0.45f;

    /// <summary>The controls stay below this share of the screen height, clear of the HUD at the top.</summary>
    private const float TopShare = 0.7f;

    /// <summary>The pad is never smaller than this share of the screen's shorter side.</summary>
    private const float SmallestPadShare = 0.18f;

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
    /// The device's pad size and margin, scaled together for the window: up to
    /// <see cref="SmallestPadShare"/> of its shorter side, then down until the pedal zone and its
    /// margin fit in a side column and the pedals with the buttons above them stay below
    /// <see cref="TopShare"/> of the height. Fitting wins over the lower bound.
    /// </summary>
    public static (float Size, float Margin) FitToWindow(int width, int height, float size, float margin, float lift)
    {
        if (width <= 0 || height <= 0 || size <= 0f)
        {
            return (size, margin);
        }

        var across = SideColumn(width, height) / (margin + (PedalWidthShare * size));

        // The pedal stack: a margin and a quarter under the zone, a quarter over it, then the round buttons.
        var up = MathF.Max(0f, (TopShare * height) - lift) / ((1.5f * margin) + ((PedalHeightShare + KitButtonShare) * size));
        var least = SmallestPadShare * Math.Min(width, height) / size;
        var scale = MathF.Min(MathF.Max(1f, least), MathF.Min(across, up));
        return (size * scale, margin * scale);
    }

    /// <summary>
    /// Left-handed, the wheel is at the left and the pedals at the right; otherwise the other way
    /// round, mirrored. <paramref name="lift"/> raises the controls off the bottom edge. The pedal
    /// zone is moved towards the middle by <see cref="PedalInset"/> only as far as its side column
    /// allows, and never nearer the edge than the margin.
    /// </summary>
    public static PadRects Place(int width, int height, bool leftHand, float size, float margin, float lift)
    {
        var s = size;
        var p = margin;
        var q = p / 4f;
        var pedalWidth = PedalWidthShare * s;
        var fromEdge = Math.Clamp(p + q + PedalInset - ((PedalWidthShare - 1f) * s), p, MathF.Max(p, SideColumn(width, height) - pedalWidth));
        var pedal = width == FixedPedalScreenWidth && height == FixedPedalScreenHeight
            ? FixedPedalZone
            : new Rect(width - fromEdge - pedalWidth, q + p + lift, pedalWidth, PedalHeightShare * s);
        if (!leftHand)
        {
            pedal = pedal with { X = width - pedal.XMax };
        }

        var wheel = new Rect(leftHand ? p : width - (1.1f * s) - p, p + lift, 1.1f * s, 1.1f * s);
        var stick = new Rect(90f, p + lift, s, s);
        var side = (1.35f * s) + (2f * p);
        var camera = new Rect(side, 0.35f * height, width - (2f * side), 0.5f * height);
        return new PadRects(pedal, wheel, stick, camera);
    }

    /// <summary>How far each side's controls may reach from their edge: up to the car, or, when that leaves too little, most of their half.</summary>
    private static float SideColumn(int width, int height)
    {
        var clear = (0.5f * width) - (CarHalfWidthShare * height);
        return clear >= LeastClearColumnShare * width ? clear : NarrowColumnShare * width;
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
        var handbrakeX = pedal.XMax - (2f * button) - gap;
        kit.Place(KitButton.Handbrake, new Rect(handbrakeX, above, button, button));
        kit.Place(KitButton.Nos, new Rect(handbrakeX + button + gap, above, button, button));
        kit.Place(KitButton.Gear, new Rect(wheel.X, wheel.YMax + gap, button, 0.6f * button));
        kit.SetUsed(KitButton.SteeringWheel, false);
    }
}

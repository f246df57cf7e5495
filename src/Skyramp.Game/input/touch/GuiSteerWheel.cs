using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The on-screen steering wheel: turned by the finger that owns it (see <see cref="WheelDial"/>),
/// ±1 at 200 degrees either way, and spun back to straight at 800 degrees per second once no finger
/// owns it. Its image only gives the place and the texture; the wheel draws itself rotated.
/// </summary>
public sealed class GuiSteerWheel : GuiPadBase
{
    private readonly WheelDial _dial = new() { MaximumAngle = 200f, FreeSpeed = 800f };

    /// <summary>−1 .. 1, the angle over the lock; 0 the moment the dispatcher sees the finger lift.</summary>
    public float position;

    public Texture2D? wheelTexture;

    /// <summary>Where the wheel is drawn: screen pixels, origin top-left.</summary>
    public Rect wheelPosition;

    /// <summary>The wheel's centre in drawing coordinates (origin top-left).</summary>
    public Vector2 wheelCenter;

    public Color colorAlpha = Color.White.WithAlpha(220f / 255f);

    /// <summary>Degrees either way at full lock.</summary>
    public float maximumAngle => _dial.MaximumAngle;

    /// <summary>Degrees per second of spinning back.</summary>
    public float wheelFreeSpeed => _dial.FreeSpeed;

    /// <summary>Degrees, clockwise positive.</summary>
    public float wheelAngle => _dial.Angle;

    /// <summary>The finger's angle from straight up when it last reported, degrees.</summary>
    public float wheelTempAngle => _dial.ReferenceAngle;

    public override void StartMe()
    {
        base.StartMe();
        wheelCenter = new Vector2(guiCenter.X, Screen.Height - guiCenter.Y);
        wheelPosition = PixelSpace.ToScreen(touchZone);
        _dial.Straighten();
        wheelTexture = Image.Texture;
        Image.Enabled = false;
    }

    public override void ResetPad()
    {
        base.ResetPad();
        position = 0f;
    }

    protected override void Follow(Vector2 point)
    {
        if (status == Config.touchDown)
        {
            _dial.Grab(point, guiCenter);
        }
        else
        {
            _dial.Follow(point, guiCenter, touchZone.Width);
        }

        position = _dial.Value;
    }

    protected override void OnFrame()
    {
        if (status == Config.touchNone)
        {
            _dial.SpinBack(Clock.DeltaTime);
        }
    }

    protected override void OnGui()
    {
        if (wheelTexture != null)
        {
            UiImmediate.DrawTexture(wheelPosition, wheelTexture, colorAlpha, wheelAngle, wheelCenter);
        }
    }
}

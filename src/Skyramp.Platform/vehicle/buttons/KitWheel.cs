using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>
/// The button set's steering wheel: the first pointer that goes down on it turns it (see
/// <see cref="WheelDial"/>) and the element is drawn rotated by the wheel's angle; let go, it spins back.
/// </summary>
public sealed class KitWheel : UiElement, IPointerDownHandler, IPointerUpHandler
{
    private UiPointer? _pointer;

    public WheelDial Dial { get; } = new();

    public bool IsHeld => _pointer != null;

    public void OnPointerDown(UiPointer pointer)
    {
        if (_pointer != null)
        {
            return;
        }

        _pointer = pointer;
        Dial.Grab(UpFromScreen(pointer.Position), Centre());
    }

    public void OnPointerUp(UiPointer pointer)
    {
        if (pointer == _pointer)
        {
            _pointer = null;
        }
    }

    protected internal override void OnFrame()
    {
        if (_pointer != null)
        {
            Dial.Follow(UpFromScreen(_pointer.Position), Centre(), Width());
        }
        else
        {
            Dial.SpinBack(Clock.DeltaTime);
        }

        // The element turns counter-clockwise for positive angles; the wheel's positive is clockwise.
        UiRect.Rotation = -Dial.Angle;
    }

    protected internal override void OnDisable()
    {
        _pointer = null;
        Dial.Straighten();
        UiRect.Rotation = 0f;
    }

    private static Vector2 UpFromScreen(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    private Vector2 Centre() => UpFromScreen(UiRect.LocalToScreenPoint(UiRect.LocalRect.Center));

    /// <summary>Across the unrotated element, in pixels.</summary>
    private float Width()
    {
        var r = UiRect.LocalRect;
        var y = r.Center.Y;
        return Vector2.Distance(UiRect.LocalToScreenPoint(new Vector2(r.XMin, y)), UiRect.LocalToScreenPoint(new Vector2(r.XMax, y)));
    }
}

using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

/// <summary>
/// Looking around the car by dragging with the look action (the left mouse button). A drag starts
/// only on a press in the camera-look zone that is not over a UI element; while it lasts the camera
/// holds its look offset, and it swings back once the action is no longer held (also when it was
/// let go while this did not run).
/// </summary>
public sealed class MouseLook
{
    /// <summary>Camera degrees per pixel of drag.</summary>
    public const float TOUCH_SCALE_FACTOR = 0.2f;

    private readonly Engine _engine;
    private Func<Vector2, bool> _lookZone = static _ => true;
    private Vector2 _previous;

    public MouseLook(Engine engine) => _engine = engine;

    /// <summary>A drag is in progress.</summary>
    public bool leftClick { get; private set; }

    public void UseZone(Func<Vector2, bool> lookZone) => _lookZone = lookZone;

    public void Update(PlayerMove playerMove)
    {
        var position = PlatformInput.MousePosition;
        if (!leftClick && GameBindings.Actions.WasPressed(GameAction.Look) && _lookZone(position) && !UiEvents.Of(_engine).IsPointerOverUi(UiPointer.MouseId))
        {
            _previous = position;
            leftClick = true;
            playerMove.ResetView(false);
        }
        else if (leftClick && !GameBindings.Actions.IsHeld(GameAction.Look))
        {
            leftClick = false;
            playerMove.ResetView(true);
        }

        if (leftClick)
        {
            // Window pixels grow downwards: dragging down raises the camera to look down on the car.
            var moved = position - _previous;
            playerMove.RotateView(moved.Y * TOUCH_SCALE_FACTOR, moved.X * TOUCH_SCALE_FACTOR);
            _previous = position;
        }
    }
}

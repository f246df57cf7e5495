using System.Numerics;
using Skyramp.Platform.Input;
using PlatformInput = Skyramp.Platform.Input.Input;
using Raylib = Raylib_cs.Raylib;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlKey = Raylib_cs.KeyboardKey;

namespace Skyramp.Desktop.Input;

/// <summary>
/// Reads the window's keyboard, mouse, touches and first gamepad into the platform's raw input
/// state once per frame. Main thread only, after the window is open.
/// </summary>
public sealed class RaylibInput
{
    private const int Gamepad = 0;

    // raylib tracks at most this many touch points.
    private const int MaxTouchPoints = 8;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] GamepadButtons = Enum.GetValues<GamepadButton>();

    public RaylibInput()
    {
        // Escape is the game's back key, not raylib's "close the window".
        Raylib.SetExitKey(RlKey.Null);
    }

    /// <summary>Reads every device, then starts the input frame. Call it as the engine's ReadInput.</summary>
    public void Poll()
    {
        var raw = PlatformInput.Raw;
        if (WindowFocus.ReadsDevices(raw, Raylib.IsWindowFocused()))
        {
            ReadKeyboard(raw);
            ReadMouse(raw);
            ReadTouches(raw);
            ReadGamepad(raw);
        }

        PlatformInput.BeginFrame();
    }

    private static void ReadKeyboard(RawInput raw)
    {
        foreach (var key in Keys)
        {
            raw.SetKey(key, Raylib.IsKeyDown(RaylibControls.ToRaylib(key)));
        }
    }

    private static void ReadMouse(RawInput raw)
    {
        // The frame works out the motion from positions: raylib's own delta jumps from (0, 0) on the first frame.
        raw.MousePosition = Raylib.GetMousePosition();
        raw.AddMouseWheel(Raylib.GetMouseWheelMove());
        foreach (var button in MouseButtons)
        {
            raw.SetMouseButton(button, Raylib.IsMouseButtonDown(RaylibControls.ToRaylib(button)));
        }
    }

    private static void ReadTouches(RawInput raw)
    {
        // On the desktop raylib reports no touch points (the mouse is not one), so nothing doubles the mouse finger.
        var count = Math.Clamp(Raylib.GetTouchPointCount(), 0, MaxTouchPoints);
        Span<TouchPoint> down = stackalloc TouchPoint[count];
        for (var i = 0; i < count; i++)
        {
            down[i] = new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        }

        raw.SetFingersDown(down);
    }

    private static void ReadGamepad(RawInput raw)
    {
        raw.GamepadConnected = Raylib.IsGamepadAvailable(Gamepad);
        if (!raw.GamepadConnected)
        {
            return;
        }

        // raylib's stick Y grows downwards; ours grows upwards.
        raw.LeftStick = new Vector2(Axis(RlGamepadAxis.LeftX), -Axis(RlGamepadAxis.LeftY));
        raw.RightStick = new Vector2(Axis(RlGamepadAxis.RightX), -Axis(RlGamepadAxis.RightY));

        // raylib's triggers rest at −1 and read 1 fully pressed.
        raw.LeftTrigger = (Axis(RlGamepadAxis.LeftTrigger) + 1f) * 0.5f;
        raw.RightTrigger = (Axis(RlGamepadAxis.RightTrigger) + 1f) * 0.5f;
        foreach (var button in GamepadButtons)
        {
            raw.SetGamepadButton(button, Raylib.IsGamepadButtonDown(Gamepad, RaylibControls.ToRaylib(button)));
        }
    }

    private static float Axis(RlGamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);
}

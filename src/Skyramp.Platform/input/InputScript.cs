using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>
/// Plays the devices for tests and headless runs: it writes the same raw state the desktop backend
/// writes, so presses, releases and touch phases come out of the same frame logic. A write shows in
/// the next frame; <see cref="After"/> and the frame-counted overloads plan writes for later frames.
/// Hook it up with <c>engine.ReadInput = script.ReadFrame</c>.
/// </summary>
public sealed class InputScript
{
    private readonly List<(long Frame, Action<InputScript> Step)> _planned = new();
    private long _frame;

    public InputScript Hold(Key key) => Write(raw => raw.SetKey(key, true));

    public InputScript Release(Key key) => Write(raw => raw.SetKey(key, false));

    /// <summary>Held for exactly <paramref name="frames"/> frames from the next one.</summary>
    public InputScript Hold(Key key, int frames) => Hold(key).After(frames, s => s.Release(key));

    public InputScript Hold(MouseButton button) => Write(raw => raw.SetMouseButton(button, true));

    public InputScript Release(MouseButton button) => Write(raw => raw.SetMouseButton(button, false));

    /// <summary>Holds a gamepad button; the gamepad connects if it was not.</summary>
    public InputScript Hold(GamepadButton button) => Write(raw =>
    {
        raw.GamepadConnected = true;
        raw.SetGamepadButton(button, true);
    });

    public InputScript Release(GamepadButton button) => Write(raw => raw.SetGamepadButton(button, false));

    /// <summary>Window pixels, origin at the top-left.</summary>
    public InputScript MoveMouse(Vector2 position) => Write(raw => raw.MousePosition = position);

    public InputScript Scroll(float notches) => Write(raw => raw.AddMouseWheel(notches));

    /// <summary>
    /// Began, Moved or Stationary put the finger down at the position; Ended lifts it there, Canceled
    /// takes it away. The frame reports the phase that follows from the fingers it saw last frame.
    /// </summary>
    public InputScript Touch(int fingerId, Vector2 position, TouchPhase phase) => Write(raw =>
    {
        raw.PutFinger(fingerId, position);
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            raw.LiftFinger(fingerId, canceled: phase == TouchPhase.Canceled);
        }
    });

    /// <summary>The device has an accelerometer that reads <paramref name="acceleration"/> g.</summary>
    public InputScript Tilt(Vector3 acceleration) => Write(raw =>
    {
        raw.HasAccelerometer = true;
        raw.Acceleration = acceleration;
    });

    /// <summary>Puts the sticks (Y up) and triggers; the gamepad connects if it was not.</summary>
    public InputScript Gamepad(Vector2 leftStick, Vector2 rightStick = default, float leftTrigger = 0f, float rightTrigger = 0f) =>
        Write(raw =>
        {
            raw.GamepadConnected = true;
            raw.LeftStick = leftStick;
            raw.RightStick = rightStick;
            raw.LeftTrigger = leftTrigger;
            raw.RightTrigger = rightTrigger;
        });

    public InputScript DisconnectGamepad() => Write(raw => raw.GamepadConnected = false);

    /// <summary>Runs <paramref name="step"/> just before the frame <paramref name="frames"/> frames after the next one.</summary>
    public InputScript After(int frames, Action<InputScript> step)
    {
        _planned.Add((_frame + Math.Max(0, frames), step));
        return this;
    }

    /// <summary>One frame's input: the planned writes due now, then <see cref="Input.BeginFrame"/>.</summary>
    public void ReadFrame()
    {
        // A step may plan more steps; those due now run in this pass too.
        for (var i = 0; i < _planned.Count; i++)
        {
            if (_planned[i].Frame <= _frame)
            {
                var step = _planned[i].Step;
                _planned.RemoveAt(i--);
                step(this);
            }
        }

        _frame++;
        Input.BeginFrame();
    }

    private InputScript Write(Action<RawInput> write)
    {
        write(Input.Raw);
        return this;
    }
}

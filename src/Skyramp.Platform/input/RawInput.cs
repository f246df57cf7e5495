using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>
/// What the devices report right now, written by the desktop backend or by an <see cref="InputScript"/>.
/// The game never reads it: <see cref="InputState.BeginFrame"/> turns it into the frame's state.
/// </summary>
public sealed class RawInput
{
    private readonly bool[] _keys = new bool[EnumCount<Key>.Value];
    private readonly bool[] _mouseButtons = new bool[EnumCount<MouseButton>.Value];
    private readonly bool[] _gamepadButtons = new bool[EnumCount<GamepadButton>.Value];
    private readonly List<RawFinger> _fingers = new();
    private float _mouseWheel;

    /// <summary>Window pixels, origin at the top-left.</summary>
    public Vector2 MousePosition { get; set; }

    public bool HasAccelerometer { get; set; }

    /// <summary>In g, device axes of a phone held in landscape.</summary>
    public Vector3 Acceleration { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Each axis −1..1; Y is positive when the stick is pushed up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Each axis −1..1; Y is positive when the stick is pushed up.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>0 released .. 1 fully pressed.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>0 released .. 1 fully pressed.</summary>
    public float RightTrigger { get; set; }

    internal IReadOnlyList<RawFinger> Fingers => _fingers;

    public void SetKey(Key key, bool held) => _keys[(int)key] = held;

    internal bool IsKeyHeld(Key key) => _keys[(int)key];

    public void SetMouseButton(MouseButton button, bool held) => _mouseButtons[(int)button] = held;

    internal bool IsMouseButtonHeld(MouseButton button) => _mouseButtons[(int)button];

    /// <summary>Adds wheel notches turned since the last frame; positive away from the user.</summary>
    public void AddMouseWheel(float notches) => _mouseWheel += notches;

    public void SetGamepadButton(GamepadButton button, bool held) => _gamepadButtons[(int)button] = held;

    internal bool IsGamepadButtonHeld(GamepadButton button) => _gamepadButtons[(int)button];

    /// <summary>The finger is down at the position (it goes down if it was not).</summary>
    public void PutFinger(int id, Vector2 position)
    {
        var index = IndexOf(id);
        var finger = new RawFinger(id, position, null);
        if (index < 0)
        {
            _fingers.Add(finger);
        }
        else
        {
            _fingers[index] = finger;
        }
    }

    /// <summary>The finger left the screen where it last was; cancelled when the system took it away.</summary>
    public void LiftFinger(int id, bool canceled = false)
    {
        var index = IndexOf(id);
        if (index >= 0 && _fingers[index].Release == null)
        {
            _fingers[index] = _fingers[index] with { Release = canceled ? TouchPhase.Canceled : TouchPhase.Ended };
        }
    }

    /// <summary>A device that reports every finger down at each poll: those missing from the list were lifted.</summary>
    public void SetFingersDown(ReadOnlySpan<TouchPoint> down)
    {
        // Lifting replaces entries in place, so the loop by index stays valid.
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (!Contains(down, _fingers[i].Id))
            {
                LiftFinger(_fingers[i].Id);
            }
        }

        foreach (var point in down)
        {
            PutFinger(point.Id, point.Position);
        }
    }

    /// <summary>
    /// Lets go of every key, button and finger, as when the window loses the focus: whatever was let
    /// go meanwhile is not seen by the window, so nothing may stay held.
    /// </summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_mouseButtons);
        Array.Clear(_gamepadButtons);
        LeftTrigger = 0f;
        RightTrigger = 0f;
        for (var i = 0; i < _fingers.Count; i++)
        {
            LiftFinger(_fingers[i].Id, canceled: true);
        }
    }

    internal float TakeMouseWheel()
    {
        var notches = _mouseWheel;
        _mouseWheel = 0f;
        return notches;
    }

    /// <summary>Drops a lifted finger once a frame has reported its end.</summary>
    internal void ForgetLifted(int id)
    {
        var index = IndexOf(id);
        if (index >= 0 && _fingers[index].Release != null)
        {
            _fingers.RemoveAt(index);
        }
    }

    private static bool Contains(ReadOnlySpan<TouchPoint> points, int id)
    {
        foreach (var point in points)
        {
            if (point.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}

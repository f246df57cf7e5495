using System.Numerics;
using Skyramp.Platform.Input.Actions;

namespace Skyramp.Platform.Input;

/// <summary>
/// The input of one frame. A backend or a script writes <see cref="Raw"/>; <see cref="BeginFrame"/>
/// then works out presses, releases, touch phases and the game's actions, and the game reads the result.
/// </summary>
public sealed class InputState
{
    /// <summary>The finger id the mouse plays as.</summary>
    public const int MouseFingerId = 0;

    private readonly ButtonEdges _keys = new(EnumCount<Key>.Value);
    private readonly ButtonEdges _mouseButtons = new(EnumCount<MouseButton>.Value);
    private readonly TouchTracker _touches = new();
    private readonly HeldLatch _keyLatch = new(EnumCount<Key>.Value);
    private readonly HeldLatch _mouseLatch = new(EnumCount<MouseButton>.Value);
    private readonly HeldLatch _gamepadLatch = new(EnumCount<GamepadButton>.Value);
    private readonly HashSet<int> _latchedFingers = new();
    private bool _analogLatched;
    private bool _hasMousePosition;

    public InputState(ActionMap actions)
        : this(actions, new RawInput())
    {
    }

    internal InputState(ActionMap actions, RawInput raw)
    {
        Actions = actions;
        Raw = raw;
    }

    public RawInput Raw { get; }

    /// <summary>The owner holding every device, or null while the game reads them.</summary>
    public InputCapture? Capture { get; private set; }

    /// <summary>The game's actions, fed by the devices each frame; the named axes and buttons are views of them.</summary>
    public ActionMap Actions { get; }

    /// <summary>The left mouse button plays as finger <see cref="MouseFingerId"/> in <see cref="Touches"/>.</summary>
    public bool SimulateMouseAsTouch { get; set; }

    /// <summary>Window pixels, origin at the top-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pixels the mouse moved since the last frame; zero in the first frame.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches turned since the last frame; positive away from the user.</summary>
    public float MouseWheel { get; private set; }

    public bool HasAccelerometer { get; private set; }

    /// <summary>In g, like a phone held in landscape; zero without an accelerometer.</summary>
    public Vector3 Acceleration { get; private set; }

    public GamepadState Gamepad { get; } = new();

    public IReadOnlyList<Touch> Touches => _touches.Touches;

    public int TouchCount => _touches.Touches.Count;

    public Touch GetTouch(int index) => _touches.Touches[index];

    public bool GetKey(Key key) => _keys.Held((int)key);

    public bool GetKeyDown(Key key) => _keys.Down((int)key);

    public bool GetKeyUp(Key key) => _keys.Up((int)key);

    public bool GetMouseButton(MouseButton button) => _mouseButtons.Held((int)button);

    public bool GetMouseButtonDown(MouseButton button) => _mouseButtons.Down((int)button);

    public bool GetMouseButtonUp(MouseButton button) => _mouseButtons.Up((int)button);

    /// <summary>The named axis, −1..1, keys smoothed; 0 (and one warning) for a name nothing is bound to.</summary>
    public float GetAxis(string name) => Actions.Axis(this, name, raw: false);

    /// <summary>The named axis without key smoothing: keys give exactly −1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => Actions.Axis(this, name, raw: true);

    public bool GetButton(string name) => Actions.Button(name).Held;

    public bool GetButtonDown(string name) => Actions.Button(name) is (true, false);

    public bool GetButtonUp(string name) => Actions.Button(name) is (false, true);

    /// <summary>
    /// Hands every device to one owner until the capture is disposed; a new capture ends the one
    /// before it.
    /// </summary>
    public InputCapture BeginCapture()
    {
        if (Capture != null)
        {
            Diagnostics.Log.Warning("A new input capture replaces one still held.");
        }

        // Fingers down now are the owner's from this moment, even if lifted before the next frame.
        LatchHeld();
        Capture = new InputCapture(this, Raw);
        return Capture;
    }

    /// <summary>Starts a frame from the raw device state.</summary>
    /// <param name="realDelta">Unscaled seconds since the last frame; axes keep moving while the game is paused.</param>
    public void BeginFrame(float realDelta)
    {
        var captured = Capture != null;
        if (captured)
        {
            // The owner reads first, so it takes the wheel and reports the lifted fingers.
            Capture!.View.BeginFrame(realDelta);
            LatchHeld();
        }

        for (var i = 0; i < _keys.Count; i++)
        {
            _keys.Advance(i, _keyLatch.Pass(i, Raw.IsKeyHeld((Key)i)));
        }

        for (var i = 0; i < _mouseButtons.Count; i++)
        {
            _mouseButtons.Advance(i, _mouseLatch.Pass(i, Raw.IsMouseButtonHeld((MouseButton)i)));
        }

        if (captured)
        {
            // The pointer stands still for the game, and comes back without a jump.
            MouseDelta = Vector2.Zero;
            _hasMousePosition = false;
        }
        else
        {
            MouseDelta = _hasMousePosition ? Raw.MousePosition - MousePosition : Vector2.Zero;
            MousePosition = Raw.MousePosition;
            _hasMousePosition = true;
        }

        MouseWheel = captured ? 0f : Raw.TakeMouseWheel();
        HasAccelerometer = Raw.HasAccelerometer;
        Acceleration = HasAccelerometer ? Raw.Acceleration : Vector3.Zero;
        _analogLatched &= AnyAnalogDeflected();
        Gamepad.Advance(Raw, _gamepadLatch, _analogLatched);
        _touches.Advance(Raw, MouseFinger(), _latchedFingers, forgetLatched: !captured);
        Actions.Advance(this, float.IsFinite(realDelta) ? Math.Max(0f, realDelta) : 0f);
    }

    internal void EndCapture(InputCapture capture)
    {
        if (Capture == capture)
        {
            Capture = null;
        }
    }

    /// <summary>Everything held now reads released until it is let go.</summary>
    internal void LatchHeld()
    {
        for (var i = 0; i < _keys.Count; i++)
        {
            _keyLatch.LatchIf(i, Raw.IsKeyHeld((Key)i));
        }

        for (var i = 0; i < _mouseButtons.Count; i++)
        {
            _mouseLatch.LatchIf(i, Raw.IsMouseButtonHeld((MouseButton)i));
        }

        for (var i = 0; i < EnumCount<GamepadButton>.Value; i++)
        {
            _gamepadLatch.LatchIf(i, Raw.IsGamepadButtonHeld((GamepadButton)i));
        }

        _analogLatched |= AnyAnalogDeflected();
        var fingers = Raw.Fingers;
        for (var i = 0; i < fingers.Count; i++)
        {
            _latchedFingers.Add(fingers[i].Id);
        }
    }

    /// <summary>A stick or trigger off its rest, which would still drive an action.</summary>
    private bool AnyAnalogDeflected()
    {
        const float rest = 0.1f;
        return Raw.GamepadConnected
            && (MathF.Abs(Raw.LeftStick.X) > rest || MathF.Abs(Raw.LeftStick.Y) > rest
                || MathF.Abs(Raw.RightStick.X) > rest || MathF.Abs(Raw.RightStick.Y) > rest
                || Raw.LeftTrigger > rest || Raw.RightTrigger > rest);
    }

    private RawFinger? MouseFinger()
    {
        if (!SimulateMouseAsTouch)
        {
            return null;
        }

        if (GetMouseButton(MouseButton.Left))
        {
            return new RawFinger(MouseFingerId, MousePosition, null);
        }

        return GetMouseButtonUp(MouseButton.Left) ? new RawFinger(MouseFingerId, MousePosition, TouchPhase.Ended) : null;
    }
}

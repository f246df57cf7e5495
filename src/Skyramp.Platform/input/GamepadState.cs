using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>The first gamepad in this frame; everything reads zero or released while none is connected.</summary>
public sealed class GamepadState
{
    private readonly ButtonEdges _buttons = new(EnumCount<GamepadButton>.Value);

    public bool IsConnected { get; private set; }

    /// <summary>Each axis −1..1; Y is positive when the stick is pushed up.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>Each axis −1..1; Y is positive when the stick is pushed up.</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>0 released .. 1 fully pressed.</summary>
    public float LeftTrigger { get; private set; }

    /// <summary>0 released .. 1 fully pressed.</summary>
    public float RightTrigger { get; private set; }

    public bool GetButton(GamepadButton button) => _buttons.Held((int)button);

    public bool GetButtonDown(GamepadButton button) => _buttons.Down((int)button);

    public bool GetButtonUp(GamepadButton button) => _buttons.Up((int)button);

    public float GetAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftStickX => LeftStick.X,
        GamepadAxis.LeftStickY => LeftStick.Y,
        GamepadAxis.RightStickX => RightStick.X,
        GamepadAxis.RightStickY => RightStick.Y,
        GamepadAxis.LeftTrigger => LeftTrigger,
        GamepadAxis.RightTrigger => RightTrigger,
        _ => 0f,
    };

    /// <param name="raw">The device state.</param>
    /// <param name="latch">Buttons held while another reader had the input.</param>
    /// <param name="analogLatched">Sticks and triggers read at rest until they come back to it.</param>
    internal void Advance(RawInput raw, HeldLatch latch, bool analogLatched)
    {
        IsConnected = raw.GamepadConnected;
        var analog = IsConnected && !analogLatched;
        LeftStick = analog ? Vector2.Clamp(raw.LeftStick, -Vector2.One, Vector2.One) : Vector2.Zero;
        RightStick = analog ? Vector2.Clamp(raw.RightStick, -Vector2.One, Vector2.One) : Vector2.Zero;
        LeftTrigger = analog ? Math.Clamp(raw.LeftTrigger, 0f, 1f) : 0f;
        RightTrigger = analog ? Math.Clamp(raw.RightTrigger, 0f, 1f) : 0f;
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons.Advance(i, latch.Pass(i, IsConnected && raw.IsGamepadButtonHeld((GamepadButton)i)));
        }
    }
}

/*
 * Checks the two ways of clearing input: Reset, which returns devices, options and bindings to
 * their defaults without a trace, and Raw.ReleaseAll, which lets go of what is held so that the
 * next frame reports the releases. Each test first uses several devices through the rig's script
 * and proves that they are read, so that the empty readings afterwards mean something.
 */
using System.Numerics;
using Skyramp.Game.Input;
using Skyramp.Platform.Input;
using Skyramp.Platform.Input.Actions;
using static Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Input;

[Collection(SharedState.Name)]
public class ResetTests
{
    private readonly InputRig _rig = new();

    [Fact]
    public void ResetForgetsDevicesOptionsAndRebinds()
    {
        // An option, a binding and a removed axis are changed here, besides the devices, so that
        // the reset has each kind to restore.
        SimulateMouseAsTouch = true;
        GameBindings.Actions.Bind(GameAction.Boost, new ActionBinding { Keys = [Key.N] });
        GameBindings.Actions.Axes.Remove(GameBindings.Horizontal);
        _rig.Script.Hold(Key.Right).Hold(Key.N).Hold(MouseButton.Left).MoveMouse(new Vector2(30f, 40f)).Scroll(2f)
            .Touch(2, new Vector2(1f, 1f), TouchPhase.Began).Tilt(new Vector3(0.5f, 0f, -1f))
            .Gamepad(new Vector2(1f, 0f)).Hold(GamepadButton.South);
        _rig.Frames(2);
        Assert.True(GetKey(Key.Right) && GetButton(GameBindings.Brake) && Gamepad.IsConnected);
        // One finger is the reported one with id 2; the other is the held left mouse button, which
        // counts as a finger here.
        Assert.Equal(2, TouchCount);
        Assert.Equal(new Vector3(0.5f, 0f, -1f), Acceleration);

        Reset();
        AssertClear();
        // Checked again after two frames, so that presses from before the reset cannot come back
        // with the next input read.
        _rig.Frames(2);
        AssertClear();
        // Left Shift is a default brake source that the rebind to N had replaced, so this press
        // proves that the default binding is back.
        _rig.Script.Hold(Key.LeftShift);
        _rig.Frames();
        Assert.True(GetButtonDown(GameBindings.Brake));
    }

    [Fact]
    public void ReleasingAllLetsGoOfEveryKeyButtonAndFingerAsALostFocusDoes()
    {
        _rig.Script.Hold(Key.Up).Hold(MouseButton.Left).Hold(GamepadButton.West).Touch(3, new Vector2(5f, 5f), TouchPhase.Began)
            .Gamepad(Vector2.Zero, rightTrigger: 1f);
        _rig.Frames();
        Assert.True(GetKey(Key.Up) && GetMouseButton(MouseButton.Left) && Gamepad.GetButton(GamepadButton.West));

        // This changes only the raw state; the up edges appear when the next frame compares it
        // with the last.
        Raw.ReleaseAll();
        _rig.Frames();

        Assert.True(GetKeyUp(Key.Up) && GetMouseButtonUp(MouseButton.Left) && Gamepad.GetButtonUp(GamepadButton.West));
        Assert.Equal(0f, Gamepad.RightTrigger);
        // The finger is cancelled, not ended, and stays listed for this one frame before the count
        // falls to 0.
        Assert.Equal(TouchPhase.Canceled, GetTouch(0).Phase);
        _rig.Frames();
        Assert.Equal(0, TouchCount);
    }

    /// <summary>
    /// Describes input at rest. The up readings must be false too, because a reset is not to look
    /// like a release.
    /// </summary>
    private static void AssertClear()
    {
        Assert.False(SimulateMouseAsTouch);
        Assert.False(GetKey(Key.Right) || GetKeyUp(Key.Right) || GetMouseButton(MouseButton.Left));
        Assert.False(GetButton(GameBindings.Brake) || GetButtonUp(GameBindings.Brake));
        Assert.Equal(0f, GetAxisRaw(GameBindings.Horizontal));
        Assert.Equal(Vector2.Zero, MousePosition);
        Assert.Equal(Vector2.Zero, MouseDelta);
        Assert.Equal(0f, MouseWheel);
        Assert.Equal(0, TouchCount);
        Assert.False(HasAccelerometer);
        Assert.Equal(Vector3.Zero, Acceleration);
        Assert.False(Gamepad.IsConnected || Gamepad.GetButton(GamepadButton.South));
        Assert.Equal(Vector2.Zero, Gamepad.LeftStick);
    }
}

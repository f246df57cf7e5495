/*
 * Checks the named axes, and the gamepad and mouse readings behind them, through the static Input
 * calls. Tests put devices in a state with the rig's script, run frames of 1/64 s and compare
 * GetAxis, which moves keyboard input gradually, with GetAxisRaw, which jumps to the target. Input
 * and bindings are static, so the class joins the shared-state collection, and each test starts
 * from a new rig that resets them.
 */
using System.Numerics;
using Skyramp.Game.Input;
using Skyramp.Platform.Input;
using Skyramp.Platform.Input.Actions;
using static Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Input;

[Collection(SharedState.Name)]
public class AxisTests
{
    private const string Steer = "Steer";

    private readonly InputRig _rig = new();

    [Fact]
    public void KeysMoveTheAxisAtItsSensitivityAndReleaseReturnsItAtItsGravityWhilePaused()
    {
        // 4 and 8 units per second at 1/64 s frames: steps of 1/16 up and 1/8 down.
        GameBindings.Actions.Axes[Steer] = new ActionAxis<GameAction> { Positive = GameAction.SteerRight, Sensitivity = 4f, Gravity = 8f };
        // Game time stands still, yet the axis must go on moving, as a menu in a paused game
        // needs.
        _rig.Engine.Clock.TimeScale = 0f;

        _rig.Script.Hold(Key.D);
        _rig.Frames();
        Assert.Equal(1f / 16f, GetAxis(Steer));
        Assert.Equal(1f, GetAxisRaw(Steer));
        // One step plus 14 makes 15/16; the sixteenth reaches 1 and the seventeenth shows that the
        // axis stops there.
        _rig.Frames(14);
        Assert.Equal(15f / 16f, GetAxis(Steer));
        _rig.Frames();
        Assert.Equal(1f, GetAxis(Steer));
        _rig.Frames();
        Assert.Equal(1f, GetAxis(Steer));

        _rig.Script.Release(Key.D);
        _rig.Frames();
        Assert.Equal(7f / 8f, GetAxis(Steer));
        Assert.Equal(0f, GetAxisRaw(Steer));
        // The first frame after the release left 7/8, so seven more steps of 1/8 end at exactly 0.
        _rig.Frames(7);
        Assert.Equal(0f, GetAxis(Steer));
    }

    [Theory]
    [InlineData(true, -1f / 16f)]
    [InlineData(false, 15f / 16f)]
    public void ReversingSnapsThroughZeroOnlyWhenSnapIsOn(bool snap, float afterOneFrame)
    {
        // One step is 4/64 = 1/16. From 1, snap first drops the axis to 0 and then steps to -1/16;
        // without snap it only comes down to 15/16.
        GameBindings.Actions.Axes[Steer] = new ActionAxis<GameAction> { Negative = GameAction.SteerLeft, Positive = GameAction.SteerRight, Sensitivity = 4f, Snap = snap };
        _rig.Script.Hold(Key.D);
        _rig.Frames(16);
        Assert.Equal(1f, GetAxis(Steer));

        _rig.Script.Release(Key.D).Hold(Key.A);
        _rig.Frames();
        Assert.Equal(afterOneFrame, GetAxis(Steer));
    }

    /// <summary>
    /// The stick is not smoothed but loses a dead zone of 0.19, so -0.595 reads -0.5 at once. A key
    /// gives 1 raw but only 3/64 after one smoothed frame. That is why, with Right held against the
    /// stick, the key wins the raw reading and the stick the smoothed one.
    /// </summary>
    [Theory]
    [InlineData(null, 0.1f, 0f, 0f)]
    [InlineData(null, -0.595f, -0.5f, -0.5f)]
    [InlineData(null, 1f, 1f, 1f)]
    [InlineData(Key.Right, -0.595f, 1f, -0.5f)]
    [InlineData(Key.A, 0.05f, -1f, -3f / 64f)]
    public void TheLargerOfKeyboardAndStickWins(Key? key, float stickX, float raw, float smoothedAfterOneFrame)
    {
        if (key is { } held)
        {
            _rig.Script.Hold(held);
        }

        _rig.Script.Gamepad(new Vector2(stickX, 0f));
        _rig.Frames();

        Assert.Equal(raw, GetAxisRaw(GameBindings.Horizontal), 4);
        Assert.Equal(smoothedAfterOneFrame, GetAxis(GameBindings.Horizontal), 4);
    }

    [Fact]
    public void TheVerticalAxisReadsTheStickUpAndADisconnectedPadReadsRest()
    {
        _rig.Script.Gamepad(new Vector2(0f, 1f), rightStick: new Vector2(0.5f, 0f), rightTrigger: 0.75f).Hold(GamepadButton.South);
        _rig.Frames();
        Assert.Equal(1f, GetAxis(GameBindings.Vertical));
        Assert.Equal(0.75f, Gamepad.RightTrigger);

        // The pad goes away with South still held, so the button must show a release instead of
        // staying down, and sticks and trigger return to 0.
        _rig.Script.DisconnectGamepad();
        _rig.Frames();
        Assert.False(Gamepad.IsConnected);
        Assert.Equal(0f, GetAxis(GameBindings.Vertical));
        Assert.Equal(Vector2.Zero, Gamepad.RightStick);
        Assert.Equal(0f, Gamepad.RightTrigger);
        Assert.True(Gamepad.GetButtonUp(GamepadButton.South));
    }

    [Fact]
    public void MouseMotionIsMeasuredBetweenFramesAndDrivesTheMouseAxesUpPositive()
    {
        _rig.Script.MoveMouse(new Vector2(100f, 100f));
        _rig.Frames();
        Assert.Equal(new Vector2(100f, 100f), MousePosition);
        // The first known position has nothing before it to be measured from, so the jump to 100,
        // 100 is no motion.
        Assert.Equal(Vector2.Zero, MouseDelta);

        // Two scrolls before one frame add up to 3. Screen y grows downwards, so the move from 100
        // to 90 is a delta of -10 but +1 on MouseY, at a tenth of a unit per pixel.
        _rig.Script.MoveMouse(new Vector2(110f, 90f)).Scroll(1f).Scroll(2f);
        _rig.Frames();
        Assert.Equal(new Vector2(10f, -10f), MouseDelta);
        Assert.Equal(1f, GetAxis(GameBindings.MouseX), 5);
        Assert.Equal(1f, GetAxis(GameBindings.MouseY), 5);
        Assert.Equal(3f, MouseWheel);

        // Motion and wheel belong to one frame, so a frame without new movement reads 0.
        _rig.Frames();
        Assert.Equal(Vector2.Zero, MouseDelta);
        Assert.Equal(0f, GetAxis(GameBindings.MouseX));
        Assert.Equal(0f, MouseWheel);
    }
}

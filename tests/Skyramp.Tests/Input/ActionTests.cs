/*
 * Checks how InputActions turns devices and on-screen holds into one value and one pair of press
 * and release edges per action. It uses a private set of actions and its own InputState, so it
 * needs neither an engine nor the shared-state collection. Tests change the set of active sources
 * and call Frame, which writes the devices and begins a frame; the dead-zone test writes the raw
 * state itself.
 */
using System.Numerics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Input.Actions;

namespace Skyramp.Tests.Input;

public class ActionTests
{
    private const float FrameTime = 0.02f;

    private readonly InputActions<Act> _actions = new();
    private readonly InputState _input;
    /// <summary>
    /// Sources that count as held from the next Frame on. The set lasts between frames, so a test
    /// adds or removes only what changes.
    /// </summary>
    private readonly HashSet<Source> _on = new();

    public ActionTests()
    {
        // Go gets a source of each device kind so that any two can be paired. Its trigger half has
        // a dead zone of 0.1, while the stick halves below keep the default.
        _actions.Bind(Act.Go, new ActionBinding
        {
            Keys = [Key.Up],
            GamepadButtons = [GamepadButton.South],
            MouseButtons = [MouseButton.Left],
            GamepadAxes = [new AxisHalf(GamepadAxis.RightTrigger, true, 0.1f)],
        });
        _actions.Bind(Act.Left, new ActionBinding { GamepadAxes = [new AxisHalf(GamepadAxis.LeftStickX, false)] });
        _actions.Bind(Act.Right, new ActionBinding { GamepadAxes = [new AxisHalf(GamepadAxis.LeftStickX, true)] });
        // Lets the InputState calls that take a name, such as GetButtonDown("Go"), reach the
        // action.
        _actions.Buttons["Go"] = Act.Go;
        _input = new InputState(_actions);
    }

    public enum Source
    {
        Key,
        PadButton,
        Mouse,
        Trigger,
        OnScreen,
    }

    private enum Act
    {
        Go,
        Left,
        Right,
    }

    [Theory]
    [InlineData(Source.Key, Source.Trigger)]
    [InlineData(Source.Key, Source.OnScreen)]
    [InlineData(Source.PadButton, Source.Mouse)]
    [InlineData(Source.Trigger, Source.OnScreen)]
    [InlineData(Source.OnScreen, Source.Mouse)]
    public void TwoSourcesOfOneActionGiveOneAndLettingGoOfOneKeepsIt(Source first, Source second)
    {
        _on.Add(first);
        Frame();
        Assert.True(_actions.WasPressed(Act.Go));
        // The second source joins an action that is already down, so the value stays 1 instead of
        // adding up to 2 and no new press shows.
        _on.Add(second);
        Frame();
        Assert.Equal((1f, false), (_actions.Value(Act.Go), _actions.WasPressed(Act.Go)));

        _on.Remove(first);
        Frame();
        Assert.Equal((1f, false), (_actions.Value(Act.Go), _actions.WasReleased(Act.Go)));

        // The release edge belongs to the last source to let go; the first one's release above
        // left the value at 1.
        _on.Remove(second);
        Frame();
        Assert.Equal((0f, true), (_actions.Value(Act.Go), _actions.WasReleased(Act.Go)));
    }

    [Fact]
    public void AHoldLastsTheFrameItWasMadeInAndTheNamedButtonSeesIt()
    {
        Frame();
        _actions.Hold(Act.Go);
        // The hold shows at once, in the same frame, without another BeginFrame.
        Assert.True(_input.GetButtonDown("Go"));

        // Nothing repeats the hold, so this frame reads the action as let go.
        Frame();
        Assert.False(_input.GetButton("Go"));
        Assert.True(_input.GetButtonUp("Go"));
        Assert.True(_actions.WasReleased(Act.Go));
    }

    /// <summary>
    /// Holds of 0.3 and 0.6 give 0.6, and 2 is cut to 1. A negative value or NaN counts for
    /// nothing, so 0.2, NaN, 0.1 still gives 0.2 whatever the order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.6f }, 0.6f)]
    [InlineData(new[] { 2f }, 1f)]
    [InlineData(new[] { -0.5f, float.NaN }, 0f)]
    [InlineData(new[] { 0.2f, float.NaN, 0.1f }, 0.2f)]
    public void HoldsGiveTheLargestClampedToOneAndNothingForNoValue(float[] holds, float value)
    {
        Frame();
        foreach (var hold in holds)
        {
            _actions.Hold(Act.Go, hold);
        }

        Assert.Equal(value, _actions.Value(Act.Go));
        Assert.Equal(value, _actions.Held(Act.Go));
    }

    [Theory]
    [InlineData(-0.4f, 0.4f, 0f)]
    [InlineData(0.7f, 0f, 0.7f)]
    [InlineData(0f, 0f, 0f)]
    public void ASignedControlHoldsTheActionOfItsSide(float value, float left, float right)
    {
        Frame();
        // The sign picks the action and the size becomes its value: -0.4 holds Left at 0.4 and
        // leaves Right at 0.
        _actions.HoldAxis(Act.Left, Act.Right, value);

        Assert.Equal((left, right), (_actions.Value(Act.Left), _actions.Value(Act.Right)));
    }

    /// <summary>
    /// Past a dead zone d a half reads (size - d) / (1 - d). With 0.19 for the stick, 0.595 gives
    /// 0.405 / 0.81 = 0.5; with 0.1 for the trigger, 0.55 gives 0.45 / 0.9 = 0.5. Readings of 0.1
    /// and 0.05 lie inside their zones and give 0.
    /// </summary>
    [Theory]
    [InlineData(-0.595f, 0f, 0.5f, 0f, 0f)]
    [InlineData(0.1f, 0.05f, 0f, 0f, 0f)]
    [InlineData(1f, 0.55f, 0f, 1f, 0.5f)]
    public void AxisHalvesReadOneDirectionPastTheirDeadZoneStretchedBackToOne(float stickX, float trigger, float left, float right, float go)
    {
        _input.Raw.GamepadConnected = true;
        _input.Raw.LeftStick = new Vector2(stickX, 0f);
        _input.Raw.RightTrigger = trigger;
        _input.BeginFrame(FrameTime);

        Assert.Equal(left, _actions.Value(Act.Left), 4);
        Assert.Equal(right, _actions.Value(Act.Right), 4);
        Assert.Equal(go, _actions.Value(Act.Go), 4);
    }

    /// <summary>Devices are written as they are held now; an on-screen control holds again each frame.</summary>
    private void Frame()
    {
        var raw = _input.Raw;
        raw.SetKey(Key.Up, _on.Contains(Source.Key));
        raw.GamepadConnected = true;
        raw.SetGamepadButton(GamepadButton.South, _on.Contains(Source.PadButton));
        raw.SetMouseButton(MouseButton.Left, _on.Contains(Source.Mouse));
        raw.RightTrigger = _on.Contains(Source.Trigger) ? 1f : 0f;
        _input.BeginFrame(FrameTime);
        // Must follow BeginFrame, because a hold counts only for the frame it is made in.
        if (_on.Contains(Source.OnScreen))
        {
            _actions.Hold(Act.Go);
        }
    }
}

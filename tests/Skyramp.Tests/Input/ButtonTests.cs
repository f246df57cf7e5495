/*
 * Checks the held, down and up readings of keys, mouse buttons, gamepad buttons and the named
 * buttons built from them. A test changes the rig's script, runs a frame and then reads the static
 * Input calls, since a change shows only from the next frame on. Controls and Hold turn a device
 * or a boxed key into the matching script calls, so one test body can serve several devices.
 * Rebinding changes static state, which is why the class joins the shared-state collection.
 */
using Skyramp.Game.Input;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Input.Actions;
using static Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Input;

[Collection(SharedState.Name)]
public class ButtonTests
{
    private readonly InputRig _rig = new();

    public enum Device
    {
        Keyboard,
        Mouse,
        Gamepad,
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Mouse)]
    [InlineData(Device.Gamepad)]
    public void APressAndAReleaseShowForExactlyOneFrame(Device device)
    {
        var (press, release, read) = Controls(device);
        var frames = new List<(bool Held, bool Down, bool Up)>();
        // Runs one frame and records its three flags, so the whole course of a press can be
        // compared as one list.
        void Frame()
        {
            _rig.Frames();
            frames.Add(read());
        }

        // Six frames: idle, pressed, held, held, released, idle. Down may show only in the second
        // and up only in the fifth.
        Frame();
        press(_rig.Script);
        Frame();
        Frame();
        Frame();
        release(_rig.Script);
        Frame();
        Frame();

        Assert.Equal(
            new[] { (false, false, false), (true, true, false), (true, false, false), (true, false, false), (false, false, true), (false, false, false) },
            frames);
    }

    [Fact]
    public void AKeyHeldForSomeFramesIsReleasedAfterExactlyThatMany()
    {
        // The script lets go by itself: frames one to three read held, four and five do not.
        _rig.Script.Hold(Key.Space, frames: 3);
        var held = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            _rig.Frames();
            held.Add(GetKey(Key.Space));
        }

        Assert.Equal(new[] { true, true, true, false, false }, held);
    }

    [Theory]
    [InlineData(GameBindings.Brake, Key.LeftShift)]
    [InlineData(GameBindings.Brake, GamepadButton.West)]
    [InlineData(GameBindings.Handbrake, Key.Space)]
    [InlineData(GameBindings.Handbrake, GamepadButton.South)]
    [InlineData(GameBindings.Cancel, Key.Escape)]
    [InlineData(GameBindings.Cancel, GamepadButton.Back)]
    [InlineData(GameBindings.Cancel, GamepadButton.East)]
    public void EachDefaultSourcePressesItsOwnNamedButtonOnly(string name, object source)
    {
        Hold(source, true);
        _rig.Frames();

        // The other names are read as well, so a source that also pressed a second button would
        // fail.
        foreach (var other in new[] { GameBindings.Brake, GameBindings.Handbrake, GameBindings.Cancel })
        {
            Assert.Equal(other == name, GetButton(other));
            Assert.Equal(other == name, GetButtonDown(other));
        }

        // Only one source was down, so letting go of it releases the button at once.
        Hold(source, false);
        _rig.Frames();
        Assert.False(GetButton(name));
        Assert.True(GetButtonUp(name));
    }

    [Fact]
    public void ANamedButtonHeldByTwoSourcesIsReleasedOnlyWhenBothAre()
    {
        _rig.Script.Hold(Key.LeftShift);
        _rig.Frames();
        _rig.Script.Hold(GamepadButton.West);
        _rig.Frames();
        // The pad button joined while the key already held the brake, so there is no second press
        // edge.
        Assert.False(GetButtonDown(GameBindings.Brake));

        _rig.Script.Release(Key.LeftShift);
        _rig.Frames();
        // The pad button alone still holds the brake; the up edge has to wait for its release.
        Assert.True(GetButton(GameBindings.Brake));
        Assert.False(GetButtonUp(GameBindings.Brake));

        _rig.Script.Release(GamepadButton.West);
        _rig.Frames();
        Assert.True(GetButtonUp(GameBindings.Brake));
    }

    [Fact]
    public void ARebindReplacesTheDefaultSources()
    {
        // The button named Brake reads the Boost action. Bind replaces the whole binding, so both
        // default sources, the key and the pad button, stop working and N alone presses it.
        GameBindings.Actions.Bind(GameAction.Boost, new ActionBinding { Keys = [Key.N] });
        _rig.Script.Hold(Key.LeftShift).Hold(GamepadButton.West);
        _rig.Frames();
        Assert.False(GetButton(GameBindings.Brake));

        _rig.Script.Hold(Key.N);
        _rig.Frames();
        Assert.True(GetButtonDown(GameBindings.Brake));
    }

    [Fact]
    public void AnUnboundNameReadsReleasedAndIsReportedOnce()
    {
        using var log = Log.Capture();
        // A real brake source is held, so the readings below are false because of the unknown name
        // and not because nothing is pressed.
        _rig.Script.Hold(Key.LeftShift);
        _rig.Frames(3);

        Assert.False(GetButton("Brakes"));
        Assert.False(GetButtonDown("Brakes"));
        Assert.Equal(0f, GetAxis("Horizonal"));
        Assert.Equal(0f, GetAxisRaw("Horizonal"));
        // Four reads use two unknown names, and each name is reported once, which makes two
        // warnings.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Contains(log.Messages, m => m.Contains("'Brakes'"));
    }

    /// <summary>
    /// Gives the press, the release and the reading for one device. The reading is a function, so
    /// each call sees the frame that has just run; any device other than keyboard and mouse is
    /// taken as the gamepad.
    /// </summary>
    private static (Action<InputScript> Press, Action<InputScript> Release, Func<(bool, bool, bool)> Read) Controls(Device device) =>
        device switch
        {
            Device.Keyboard => (s => s.Hold(Key.Up), s => s.Release(Key.Up), () => (GetKey(Key.Up), GetKeyDown(Key.Up), GetKeyUp(Key.Up))),
            Device.Mouse => (s => s.Hold(MouseButton.Right), s => s.Release(MouseButton.Right),
                () => (GetMouseButton(MouseButton.Right), GetMouseButtonDown(MouseButton.Right), GetMouseButtonUp(MouseButton.Right))),
            _ => (s => s.Hold(GamepadButton.North), s => s.Release(GamepadButton.North),
                () => (Gamepad.GetButton(GamepadButton.North), Gamepad.GetButtonDown(GamepadButton.North), Gamepad.GetButtonUp(GamepadButton.North))),
        };

    /// <summary>
    /// The source arrives boxed from the test data, so its enum type chooses the script call. The
    /// guarded case has to stand before the plain one of the same type, which then takes the
    /// releases. A value of another type does nothing.
    /// </summary>
    private void Hold(object source, bool held)
    {
        switch (source)
        {
            case Key key when held:
                _rig.Script.Hold(key);
                break;
            case Key key:
                _rig.Script.Release(key);
                break;
            case GamepadButton button when held:
                _rig.Script.Hold(button);
                break;
            case GamepadButton button:
                _rig.Script.Release(button);
                break;
        }
    }
}

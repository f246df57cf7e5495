/*
 * Checks that the car and the camera do not hang on to a control after it is let go. The
 * hidden-controls tests press something, deactivate the object in Config.AllControl, release while
 * it is inactive, then show it again and expect nothing held. Press turns a Held value into a
 * scripted key or button, and IsOn reads the same value back from the car. The pedal tests pin the
 * frame in which a key takes effect and how key and trigger share one throttle.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.GameInput;

/// <summary>
/// The rig works on static game state such as Config; xUnit does not run classes of one collection
/// in parallel, so they cannot overwrite each other's state.
/// </summary>
[Collection(SharedState.Name)]
public sealed class HeldInputTests
{
    public enum Held
    {
        BoostKey,
        BoostButton,
        Throttle,
        Handbrake,
    }

    [Theory]
    [InlineData(Held.BoostKey, false)]
    [InlineData(Held.BoostKey, true)]
    [InlineData(Held.BoostButton, true)]
    [InlineData(Held.Throttle, true)]
    [InlineData(Held.Handbrake, false)]
    [InlineData(Held.Handbrake, true)]
    public void AControlLetGoWhileTheControlsWereHiddenIsNotHeldAfterwards(Held held, bool paused)
    {
        using var rig = new DrivingRig();
        var controls = new SceneObject("AllControl", rig.Engine);
        Config.AllControl = controls;
        Config.Step = Config.stepInGame;
        rig.Frames();
        rig.Car.InputBreak(0f);
        Press(rig.Script, held, true);
        rig.Frames(3);
        Assert.True(IsOn(rig, held));

        controls.SetActive(false);
        if (paused)
        {
            Config.Step = Config.stepPause;
        }

        // The release falls in frames where the controls are hidden, so there is no release to see
        // once they are shown again.
        Press(rig.Script, held, false);
        rig.Frames(3);
        Config.Step = Config.stepInGame;
        controls.SetActive(true);
        rig.Frames(2);

        Assert.False(IsOn(rig, held));
    }

    [Fact]
    public void AMouseDragLetGoWhileTheControlsWereHiddenEndsAndTheViewSwingsBack()
    {
        using var rig = new DrivingRig();
        var controls = new SceneObject("AllControl", rig.Engine);
        Config.AllControl = controls;
        Config.Step = Config.stepInGame;
        rig.Frames();
        rig.Script.MoveMouse(new Vector2(400f, 240f)).Hold(MouseButton.Left);
        rig.Frames();
        Assert.False(rig.Camera.isRetourAngleNormal);

        controls.SetActive(false);
        rig.Script.Release(MouseButton.Left);
        rig.Frames(2);
        controls.SetActive(true);
        rig.Frames();

        Assert.True(rig.Camera.isRetourAngleNormal);
    }

    [Theory]
    [InlineData(Key.Up)]
    [InlineData(Key.Down)]
    public void APedalKeyGivesAllFromTheStepAfterThePressAndNothingFromTheStepAfterTheRelease(Key key)
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();
        float Pedal() => key == Key.Up ? rig.Kit.gasInput : rig.Kit.brakeInput;

        rig.Script.Hold(key);
        // A frame is one physics step, so a single one must take the pedal all the way to 1, with
        // no ramp.
        rig.Frames();
        Assert.Equal(1f, Pedal());

        rig.Script.Release(key);
        rig.Frames();
        Assert.Equal(0f, Pedal());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheUpKeyAndTheTriggerGiveOneFullThrottleAloneOrTogether(bool key, bool trigger)
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();

        if (key)
        {
            rig.Script.Hold(Key.Up);
        }

        if (trigger)
        {
            rig.Script.Gamepad(Vector2.Zero, rightTrigger: 1f);
        }

        rig.Frames(2);
        Assert.Equal((1f, 0f), (rig.Kit.gasInput, rig.Kit.brakeInput));

        // Letting go of one while the other is held keeps the throttle.
        if (key && trigger)
        {
            rig.Script.Release(Key.Up);
            rig.Frames();
            Assert.Equal(1f, rig.Kit.gasInput);
        }
    }

    private static void Press(InputScript script, Held held, bool down)
    {
        if (held == Held.BoostButton)
        {
            // C# does not allow a bare conditional expression as a statement, hence the discard.
            _ = down ? script.Hold(GamepadButton.West) : script.Release(GamepadButton.West);
            return;
        }

        // Handbrake lands in the default arm, here and in IsOn; a new Held value would silently be
        // tested as the handbrake unless both switches are extended.
        var key = held switch { Held.BoostKey => Key.LeftShift, Held.Throttle => Key.Up, _ => Key.Space };
        _ = down ? script.Hold(key) : script.Release(key);
    }

    /// <summary>
    /// A boost shows in three places, as it also holds the throttle down. Any one of them counts as
    /// on, so the assertion after the release demands that all three are gone.
    /// </summary>
    private static bool IsOn(DrivingRig rig, Held held) => held switch
    {
        Held.BoostKey or Held.BoostButton => rig.Car.wantToUseNos || rig.Kit.boostInput > 1f || rig.Kit.gasInput > 0f,
        Held.Throttle => rig.Kit.gasInput > 0f,
        _ => rig.Kit.handbrakeInput > 0f,
    };
}

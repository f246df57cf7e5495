/*
 * Follows scripted keys, pad and mouse through the input bindings to the car, the character, the
 * managers and the chase camera. Most tests build a DrivingRig, choose the game step, run a frame
 * so the driver starts, then script a device and run further frames before reading the result. The
 * axis test needs no scene and reads PlatformInput directly. Press and release edges matter as
 * much as values here: several tests overwrite a result by hand to show whether it gets written
 * again.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Screens;
using Skyramp.Platform.App;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.GameInput;

[Collection(SharedState.Name)]
public class KeyboardSourceTests
{
    [Fact]
    public void HoldingTheBoostButtonGivesOnePressAndOneRelease()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();

        rig.Script.Hold(Key.LeftShift);
        rig.Frames();
        Assert.True(rig.Car.wantToUseNos);

        // A repeated press would switch the boost back on.
        rig.Car.wantToUseNos = false;
        rig.Frames(20);
        Assert.False(rig.Car.wantToUseNos);

        // Set by hand, so that a release which reaches the car shows as a change back to false.
        // Below it is set once more, and 20 idle frames must leave it alone: the release is sent
        // once.
        rig.Car.wantToUseNos = true;
        rig.Script.Release(Key.LeftShift);
        rig.Frames();
        Assert.False(rig.Car.wantToUseNos);

        rig.Car.wantToUseNos = true;
        rig.Frames(20);
        Assert.True(rig.Car.wantToUseNos);
    }

    [Theory]
    [InlineData("right trigger")]
    [InlineData("left trigger")]
    [InlineData("left stick")]
    [InlineData("west button")]
    [InlineData("south button")]
    public void EveryGamepadControlReachesTheCar(string control)
    {
        using var rig = new DrivingRig();
        // In this mode steering is multiplied by ButtonSteerFactor, so a full stick gives that
        // factor and not 1.
        Config.PadMode = 1;
        Config.Step = Config.stepInGame;
        rig.Frames();
        rig.Car.InputBreak(0f);

        switch (control)
        {
            case "right trigger":
                rig.Script.Gamepad(Vector2.Zero, rightTrigger: 0.8f);
                break;
            case "left trigger":
                rig.Script.Gamepad(Vector2.Zero, leftTrigger: 0.6f);
                break;
            case "left stick":
                rig.Script.Gamepad(new Vector2(1f, 0f));
                break;
            case "west button":
                rig.Script.Hold(GamepadButton.West);
                break;
            case "south button":
                rig.Script.Hold(GamepadButton.South);
                break;
        }

        rig.Frames(2);

        // The order is gas, brake, steer, handbrake, boost. Triggers at 0.8 and 0.6 still give 1,
        // because the pedals are all or nothing, and the west button gives gas as well because a
        // boost brings full throttle with it.
        var expected = control switch
        {
            "right trigger" => (1f, 0f, 0f, 0f, false),
            "left trigger" => (0f, 1f, 0f, 0f, false),
            "left stick" => (0f, 0f, PlayerMove.ButtonSteerFactor, 0f, false),
            "west button" => (1f, 0f, 0f, 0f, true),
            _ => (0f, 0f, 0f, 1f, false),
        };
        Assert.Equal(expected, (rig.Kit.gasInput, rig.Kit.brakeInput, rig.Kit.steerInput, rig.Kit.handbrakeInput, rig.Car.wantToUseNos));
    }

    /// <summary>
    /// The expected value is the gas action minus the brake action, each being the larger of its
    /// stick half and its trigger. A trigger at 0.8 gives (0.8 - 0.1) / 0.9 = 0.778 and beats a
    /// stick at 0.3, while one at 0.2 gives 0.111 and loses to it. With stick 0.5 and both triggers
    /// at 0.7, both actions are 0.667 and cancel to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0f, 0.7f / 0.9f)]
    [InlineData(0f, 0f, 0.6f, -0.5f / 0.9f)]
    [InlineData(0.3f, 0.8f, 0f, 0.7f / 0.9f)]
    [InlineData(0.3f, 0.2f, 0f, 0.3f)]
    [InlineData(-0.9f, 0.5f, 0f, (0.4f / 0.9f) - 0.9f)]
    [InlineData(0.5f, 0.7f, 0.7f, 0f)]
    [InlineData(0f, 0.05f, 0f, 0f)]
    public void TheStickAndTheTriggersFeedThePedalActionsAndTheLargerOfThemIsTheVerticalAxis(float stick, float right, float left, float vertical)
    {
        // The input state is static and there is no rig here, so the test clears it before reading
        // and again afterwards.
        PlatformInput.Reset();

        // Past their dead zones (0.19 the stick, 0.1 the triggers) the travel is stretched back to 0..1.
        var stickY = stick == 0f ? 0f : MathF.CopySign(0.19f + (0.81f * MathF.Abs(stick)), stick);
        // For a wanted 0.3 the pad sends 0.19 + 0.81 * 0.3 = 0.433, which the dead zone turns back
        // into 0.3.
        var script = new InputScript().Gamepad(new Vector2(0f, stickY), rightTrigger: right, leftTrigger: left);
        script.ReadFrame();

        Assert.Equal(vertical, PlatformInput.GetAxisRaw(GameBindings.Vertical), 4);
        PlatformInput.Reset();
    }

    [Fact]
    public void TheHandbrakeButtonPullsOnlyDuringPlayAndLetsGoOnlyOfItsOwnPull()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGameButNotReady;
        rig.Frames();

        // The waiting level holds the handbrake itself. Pressing and releasing Space within these
        // six frames must not drop it, since that pull was not the button's.
        rig.Script.Hold(Key.Space).After(3, s => s.Release(Key.Space));
        rig.Frames(6);
        Assert.Equal(1f, rig.Kit.handbrakeInput);

        Config.Step = Config.stepInGame;
        // Removes the waiting level's pull, so that the next 1 is the button's own.
        rig.Car.InputBreak(0f);
        rig.Script.Hold(Key.Space);
        rig.Frames();
        Assert.Equal(1f, rig.Kit.handbrakeInput);

        rig.Script.Release(Key.Space);
        rig.Frames();
        Assert.Equal(0f, rig.Kit.handbrakeInput);
    }

    [Fact]
    public void WithTheControlsHiddenNothingReachesTheCar()
    {
        using var rig = new DrivingRig();
        var controls = new SceneObject("AllControl", rig.Engine);
        Config.AllControl = controls;
        controls.SetActive(false);
        Config.Step = Config.stepInGame;
        rig.Frames();
        rig.Car.InputBreak(0f);

        rig.Script.Hold(Key.W).Hold(Key.Space).Hold(Key.LeftShift);
        rig.Frames(3);

        Assert.Equal((0f, 0f), (rig.Kit.gasInput, rig.Kit.handbrakeInput));
        Assert.False(rig.Car.wantToUseNos);
    }

    [Theory]
    [InlineData(Key.K, "kill")]
    [InlineData(Key.E, "get in")]
    [InlineData(Key.R, "interaction 0")]
    public void ShortcutKeysReachTheCharacterAndTheManagers(Key key, string call)
    {
        using var rig = new DrivingRig();
        // One spy plays character and managers, so a call to either ends up in the same list. It
        // must exist before the first frame, when the driver looks for it.
        var spy = CollaboratorSpy.On(rig.Engine, "Managers");
        Config.MyCharacter = spy;
        Config.TestGetInCar = spy;
        HudBuilder.Build(rig.Engine);
        rig.Frames();

        rig.Script.Hold(key, frames: 3);
        // The key is down for three of these frames, yet the list must hold a single call: the
        // shortcut acts on the press, not on the hold.
        rig.Frames(5);

        Assert.Equal(new[] { call }, spy.Calls);
    }

    [Fact]
    public void TheCKeyGivesControlBackToTheCar()
    {
        using var rig = new DrivingRig();
        rig.Frames();
        rig.Camera.ChangeControlFocus(Config.PlayerControlEnum.Character, false);

        rig.Script.Hold(Key.C, frames: 1);
        rig.Frames(2);

        Assert.Equal(Config.PlayerControlEnum.Car, Config.PlayerControl);
        Assert.Same(rig.Car.Transform, rig.Camera.target);
    }

    [Fact]
    public void DraggingTheMouseLooksRoundTheCarAndLettingGoSwingsTheViewBack()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();
        rig.Camera.rotateView = Vector3.Zero;

        rig.Script.MoveMouse(new Vector2(400f, 240f)).Hold(MouseButton.Left);
        rig.Frames();
        Assert.False(rig.Camera.isRetourAngleNormal);

        // The drag moves 50 pixels across and 20 down at 0.2 degrees a pixel, giving yaw 10 and
        // pitch 4. The earlier jump to (400, 240) adds nothing, as it came with the press that
        // began the drag.
        rig.Script.MoveMouse(new Vector2(450f, 260f));
        rig.Frames();
        Assert.Equal(new Vector3(4f, 10f, 0f), rig.Camera.rotateView);

        rig.Script.Release(MouseButton.Left);
        rig.Frames();
        Assert.True(rig.Camera.isRetourAngleNormal);
    }

    [Fact]
    public void AMousePressOverTheUiDoesNotStartADrag()
    {
        using var rig = new DrivingRig();
        Screen.Width = 800;
        Screen.Height = 480;
        var canvas = UiCanvas.Create("Canvas", rig.Engine);
        var button = canvas.UiRect.AddChild("Button");
        button.AnchorMin = button.AnchorMax = button.Pivot = Vector2.Zero;
        // Counted up from the bottom-left corner, the button covers 380 to 460 of the 480 pixels,
        // so 20 to 100 from the top.
        button.AnchoredPosition = new Vector2(20f, 380f);
        button.SizeDelta = new Vector2(120f, 80f);
        button.Add<UiImage>();
        Config.Step = Config.stepInGame;
        rig.Frames();
        rig.Camera.rotateView = Vector3.Zero;

        // The button spans pixels (20..140, 20..100) from the top-left.
        rig.Script.MoveMouse(new Vector2(60f, 60f)).Hold(MouseButton.Left);
        rig.Frames();
        // Now the pointer is off the button, whose right edge is at 140, with the mouse still
        // down. Where the press began decides, so the view stays put.
        rig.Script.MoveMouse(new Vector2(160f, 90f));
        rig.Frames();

        Assert.True(rig.Camera.isRetourAngleNormal);
        Assert.Equal(Vector3.Zero, rig.Camera.rotateView);
    }
}

/*
 * Drives the on-foot scene through each kind of input and checks what it does to the character,
 * the camera and the shared `Config` state. Every test starts from `OnFoot`, which builds the
 * scene and lets it run for half a second, then scripts presses and steps frames until the result
 * shows. Control moves between character, car and ragdoll through `Config.PlayerControl`, and the
 * camera target is checked along with it where the focus changes.
 */
using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;
using Skyramp.Tests.GameInput;
using static Skyramp.Game.OnFoot.CharacterInteraction;

namespace Skyramp.Tests.OnFoot;

/// <summary>The driving scene started on foot, played through the keys, the pad and the HUD: in, out, the car's focus and the ragdoll.</summary>
[Collection(SharedState.Name)]
public class OnFootControlsTests
{
    private const int FramesPerSecond = 50;

    public enum GetIn
    {
        Key,
        PadButton,
        HudButton,
    }

    /// <summary>
    /// The three inputs have to end in the same state, so the checks after the switch are shared.
    /// </summary>
    [Theory]
    [InlineData(GetIn.Key)]
    [InlineData(GetIn.PadButton)]
    [InlineData(GetIn.HudButton)]
    public void EveryGetInSendsTheCharacterToTheCarAndStartsTheRun(GetIn how)
    {
        using var rig = OnFoot();
        var character = (Character)Config.MyCharacter!;
        // The run has not started yet at this point; getting in is what moves the step on to
        // `stepInGame`.
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        var button = Config.MyManageDialog!.GetInCar!;
        Assert.True(button.IsActiveInHierarchy, "the HUD's get-in button is not shown beside the car");

        switch (how)
        {
            case GetIn.Key:
                rig.Script.Hold(Key.E, 2);
                break;
            case GetIn.PadButton:
                // The pad press lasts two frames and is then released by the script, like the
                // two-frame hold of the key.
                rig.Script.Hold(GamepadButton.North).After(2, s => s.Release(GamepadButton.North));
                break;
            case GetIn.HudButton:
                // The pointer goes to the centre of the button's current screen rectangle first,
                // so the click follows the HUD layout and needs no fixed coordinates.
                rig.Script.MoveMouse(button.GetBehaviour<UiRect>()!.ScreenRect.Center).Hold(MouseButton.Left).After(2, s => s.Release(MouseButton.Left));
                break;
        }

        // Four frames cover the two-frame press, its release and the reaction, while the character
        // is still on its way to the car.
        rig.Frames(4);
        Assert.Equal(State.WalkToInteraction, character.interaction!.GetState());
        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.True(rig.FramesUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 10 * FramesPerSecond), "never took the car");
    }

    [Fact]
    public void ThePadsRightBumperGetsOutAndCTakesTheCarWithoutTheCharacter()
    {
        using var rig = OnFoot();
        var character = (Character)Config.MyCharacter!;
        rig.Script.Hold(Key.E, 2);
        // Getting out is tried from the seated state, so the test waits for that before it presses
        // the bumper.
        Assert.True(rig.FramesUntil(() => character.interaction!.GetState() == State.ContinuouslyInteract, 10 * FramesPerSecond));

        rig.Script.Hold(GamepadButton.RightBumper).After(2, s => s.Release(GamepadButton.RightBumper));
        Assert.True(rig.FramesUntil(() => character.interaction!.GetState() == State.Move, 6 * FramesPerSecond), "the pad's get-out never brought the character out");
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);

        // On foot the controls, and with them the keys, come back a few seconds after the switch.
        Assert.True(rig.FramesUntil(() => Config.AllControl!.ActiveSelf, 8 * FramesPerSecond), "the controls never came back");
        rig.Script.Hold(Key.C, 2);
        rig.Frames(3);
        Assert.Equal(Config.PlayerControlEnum.Car, Config.PlayerControl);
        // Control and camera both move to the car although the character is left standing outside.
        Assert.Same(rig.Car.Transform, rig.Camera.target);
    }

    [Fact]
    public void KThrowsTheWalkingCharacterDownAsARagdollOnce()
    {
        using var rig = OnFoot();
        var character = (Character)Config.MyCharacter!;
        rig.Script.Hold(Key.W);
        rig.Frames(FramesPerSecond / 2);
        // W is let go in the same script step that presses K, after 25 frames of walking, so the
        // fall starts from a moving character.
        rig.Script.Release(Key.W).Hold(Key.K, 2);
        rig.Frames(3);

        Assert.False(character.ragdoll!.isAlive);
        Assert.Equal(Config.PlayerControlEnum.Ragdoll, Config.PlayerControl);
        // The camera follows the ragdoll's hips, since these move with the fallen body.
        Assert.Same(character.ragdoll.Hips, rig.Camera.target);
        Assert.True(((BloodController)Config.MyBlood!).isDead);
    }

    [Fact]
    public void InTouchModeTheStickWalksTheCharacter()
    {
        using var rig = OnFoot();
        // Touch input is forced before a frame runs, so the stick can be located with the touch
        // layout in place.
        TouchSourceChoice.Forced = true;
        rig.Frames();
        var character = (Character)Config.MyCharacter!;
        var stick = Config.MyGUI!.padCharPad!.GetBehaviour<UiRect>()!.ScreenRect.Center;
        var start = character.body!.Position;

        rig.Script.Touch(1, stick, TouchPhase.Began);
        rig.Frames();
        // Screen Y grows downward, so subtracting 60 pushes the stick up, which means forward. The
        // touch has to begin on the stick's centre for the move to count as a drag from there.
        rig.Script.Touch(1, stick - new Vector2(0f, 60f), TouchPhase.Moved);
        rig.Frames(FramesPerSecond);

        Assert.True(character.inputAxeY > 0.3f, $"the stick pushed up gives {character.inputAxeY} forward");
        Assert.True(Vector3.Distance(start, character.body.Position) > 0.3f, "the character did not walk");
    }

    /// <summary>
    /// The caller owns the returned rig and disposes it; the 25 frames let the scene start up
    /// before any input.
    /// </summary>
    private static DrivingRig OnFoot()
    {
        var rig = new DrivingRig(DriveScene.Name, sessionCar: 0, onFootCharacter: 0);
        rig.Frames(FramesPerSecond / 2);
        return rig;
    }
}

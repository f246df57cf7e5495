/*
 * Checks that a window losing focus lets go of whatever was held, and that regaining it presses
 * none of that again. The test swaps the rig's input hook for one that reads the scripted devices
 * while WindowFocus allows it and otherwise begins a frame without them. State then gathers what
 * gas, handbrake, boost and camera made of it.
 */
using System.Numerics;
using Skyramp.Desktop.Input;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.GameInput;

[Collection(SharedState.Name)]
public sealed class FocusLossTests
{
    [Fact]
    public void LosingTheWindowsFocusLetsGoOfEveryControlAndRegainingItHoldsNothing()
    {
        using var rig = new DrivingRig();
        var focused = true;
        rig.Engine.ReadInput = () =>
        {
            // As the window's input does: the script stands for the devices.
            if (WindowFocus.ReadsDevices(PlatformInput.Raw, focused))
            {
                rig.Script.ReadFrame();
            }
            else
            {
                PlatformInput.BeginFrame();
            }

            UiEvents.Process(rig.Engine);
        };
        Config.Step = Config.stepInGame;
        rig.Frames();
        // Clears the handbrake, so that the 1 read below comes from Space.
        rig.Car.InputBreak(0f);
        rig.Script.Hold(Key.Up).Hold(Key.LeftShift).Hold(Key.Space).Gamepad(Vector2.Zero, rightTrigger: 1f)
            .MoveMouse(new Vector2(400f, 240f)).Hold(MouseButton.Left);
        rig.Frames(2);
        Assert.Equal((1f, 1f, true, false), State(rig));

        focused = false;
        rig.Frames(2);
        Assert.Equal((0f, 0f, false, true), State(rig));

        // The script has released nothing, so keys, trigger and mouse button are still down when
        // focus returns, yet none may count as held.
        focused = true;
        rig.Frames(2);
        Assert.Equal((0f, 0f, false, true), State(rig));
    }

    private static (float Gas, float Handbrake, bool Nos, bool ViewSwingsBack) State(DrivingRig rig) =>
        (rig.Kit.gasInput, rig.Kit.handbrakeInput, rig.Car.wantToUseNos, rig.Camera.isRetourAngleNormal);
}

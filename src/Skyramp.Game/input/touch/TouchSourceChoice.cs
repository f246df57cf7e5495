using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// Which source the level's input driver runs: the touch pads when they are asked for (the desktop's
/// --touch, with the mouse playing one finger) or as soon as a touchscreen reports a finger, else the
/// mouse look. Once the touch source runs it stays for the level. The keys and the gamepad feed
/// their actions whichever runs.
/// </summary>
public static class TouchSourceChoice
{
    /// <summary>Set before the first scene: drive with the touch pads even without a touchscreen.</summary>
    public static bool Forced;

    public static void Reset() => Forced = false;

    /// <summary>The touch source, started, when it is wanted now; null leaves the keyboard in charge.</summary>
    public static InputTactil? StartIfWanted(Engine engine)
    {
        if (!Forced && !TouchscreenInUse())
        {
            return null;
        }

        if (Forced)
        {
            PlatformInput.SimulateMouseAsTouch = true;
        }

        var source = new InputTactil(engine);
        source.StartMe();
        return source;
    }

    /// <summary>
    /// What a driver does when it first runs: it starts the source of its choice (the keyboard
    /// always, to fall back on) and then the router on its own object.
    /// </summary>
    public static PlayerMove StartSources(Behaviour driver, out InputTactil? touch, out InputClavier keyboard)
    {
        touch = StartIfWanted(driver.Engine);
        keyboard = new InputClavier(driver.Engine);
        keyboard.StartMe();
        var playerMove = driver.GetBehaviour<PlayerMove>() ?? driver.AddBehaviour<PlayerMove>();
        playerMove.StartMe();
        return playerMove;
    }

    /// <summary>
    /// One frame of the player's input: the touch source when there is one (or once it is wanted),
    /// else the mouse look; the kit's on-screen buttons with either, and the router's program if it
    /// has one; then the router reads the actions they and the bound devices hold.
    /// </summary>
    public static void Run(Engine engine, ref InputTactil? touch, InputClavier? keyboard, PlayerMove playerMove)
    {
        touch ??= StartIfWanted(engine);
        if (touch != null)
        {
            touch.UpdateMe(playerMove);
        }
        else
        {
            keyboard?.UpdateMe(playerMove);
        }

        KitControls.Feed(GameBindings.Actions, Config.MyGUI?.kitButtons, pedalZoneReads: touch != null);
        playerMove.Program?.HoldActions(GameBindings.Actions);
        playerMove.ReadActions();
    }

    /// <summary>A finger that is not the mouse playing one.</summary>
    private static bool TouchscreenInUse()
    {
        var touches = PlatformInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (!(PlatformInput.SimulateMouseAsTouch && touches[i].FingerId == InputState.MouseFingerId))
            {
                return true;
            }
        }

        return false;
    }
}

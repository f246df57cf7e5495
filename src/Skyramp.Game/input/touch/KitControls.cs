using Skyramp.Platform.Input.Actions;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The kit's on-screen buttons hold the game's actions: each button its own, and its steering (left,
/// right and the wheel, shown only while the buttons steer) one of the steering actions. Its gas and
/// brake lie over the pedal zone: while the touch pads run, the zone alone reads a finger there, so
/// one finger is one press.
/// </summary>
public static class KitControls
{
    private static readonly (KitButton Button, GameAction Action)[] Buttons =
    [
        (KitButton.Handbrake, GameAction.Handbrake),
        (KitButton.Nos, GameAction.Boost),
    ];

    private static readonly (KitButton Button, GameAction Action)[] Pedals =
    [
        (KitButton.Gas, GameAction.Accelerate),
        (KitButton.Brake, GameAction.BrakeReverse),
    ];

    public static void Feed(InputActions<GameAction> actions, VehicleButtons? kit, bool pedalZoneReads)
    {
        if (kit is not { IsShown: true })
        {
            return;
        }

        Hold(actions, kit, Buttons);
        if (!pedalZoneReads)
        {
            Hold(actions, kit, Pedals);
        }

        actions.HoldAxis(GameAction.SteerLeft, GameAction.SteerRight, kit.Command.Steer);
    }

    private static void Hold(InputActions<GameAction> actions, VehicleButtons kit, (KitButton Button, GameAction Action)[] pairs)
    {
        foreach (var (button, action) in pairs)
        {
            if (kit.IsHeld(button))
            {
                actions.Hold(action);
            }
        }
    }
}

using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The kit's on-screen buttons as one more source of the router, beside the keyboard or the pads.
/// Its gas and brake lie over the pedal zone: while the touch pads run, the zone alone reads a
/// finger there, so one finger is one press.
/// </summary>
public static class KitControls
{
    public static void Feed(PlayerMove playerMove, VehicleButtons? kit, bool pedalZoneReads)
    {
        if (kit == null)
        {
            return;
        }

        var command = kit.Command;
        if (!pedalZoneReads)
        {
            playerMove.CAR_Forward(command.Throttle - command.Brake);
        }

        playerMove.KitSteer(command.Steer);
        playerMove.HoldHandbrake(command.Handbrake > 0f);
        playerMove.HoldNos(kit.IsShown && kit.IsHeld(KitButton.Nos));
    }
}

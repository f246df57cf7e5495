using Skyramp.Game.Core;
using Skyramp.Platform.Input.Actions;
using Skyramp.Platform.Vehicle;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

// The router's read of the game's actions, whatever device, on-screen control or program fed them.
public sealed partial class PlayerMove
{
    /// <summary>
    /// Once per frame while the controls are shown, after the sources held their actions: the pedals
    /// (read raw, since the car gets full throttle, full brake or nothing) and the steering (keys
    /// smoothed) through the operations, the boost and the handbrake as held, and the shortcuts.
    /// </summary>
    public void ReadActions()
    {
        var actions = GameBindings.Actions;
        var pedals = PlatformInput.GetAxisRaw(GameBindings.Vertical);
        var steer = PlatformInput.GetAxis(GameBindings.Horizontal);
        if (Config.PlayerControl == Config.PlayerControlEnum.Car)
        {
            CAR_Forward(pedals);
            CAR_Turn(steer);
            if (Config.PadMode == 1)
            {
                SteerByOnScreenButtons(actions.Held(GameAction.SteerRight) - actions.Held(GameAction.SteerLeft));
            }
        }
        else
        {
            CHAR_Forward(pedals);
            CHAR_Turn(steer);
        }

        _nosHeld = actions.IsHeld(GameAction.Boost);
        _handbrakeHeld = actions.IsHeld(GameAction.Handbrake);
        ReadShortcuts(actions);
    }

    /// <summary>The on-screen buttons' steering scaled itself: unlike keys and sticks it is not softened.</summary>
    private void SteerByOnScreenButtons(float steer)
    {
        if (Config.Step == Config.stepInGame)
        {
            _pedals = DriverCommand.Merge(_pedals, new DriverCommand(0f, 0f, steer, 0f, 0f));
        }
    }

    private void ReadShortcuts(InputActions<GameAction> actions)
    {
        if (actions.WasPressed(GameAction.CarFocus))
        {
            ChangePlayerControl();
        }

        if (actions.WasPressed(GameAction.Ragdoll))
        {
            CharacterRagdoll();
        }

        if (actions.WasPressed(GameAction.GetIn))
        {
            CharacterCarIn();
        }

        if (actions.WasPressed(GameAction.GetOut))
        {
            CharacterCarOut();
        }
    }
}

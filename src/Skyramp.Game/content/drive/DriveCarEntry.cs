using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// The driving scene's get-in, standing in for the ramp levels' car park: the get-in key, pad
/// button or HUD button sends the character to the car in reach.
/// </summary>
public sealed class DriveCarEntry : Behaviour, ICarEntry
{
    public void OnClickGetInCar()
    {
        if (Config.MyCharacter is Character character)
        {
            if (Config.Step == Config.stepInGameButNotReady)
            {
                Config.Step = Config.stepInGame;
            }

            character.InputInteraction(true);
        }
    }

    protected override void OnCreate() => Config.carEntry = this;
}

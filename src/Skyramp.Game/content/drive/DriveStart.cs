using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// The driving scene's own start, which a level's race would otherwise make: the player is put in
/// the car with the camera behind it and the engine starting, and the game waits for the first
/// throttle (step <see cref="Config.stepInGameButNotReady"/>). That throttle starts the run and its
/// clock, so the time spent loading and waiting is not the player's.
/// </summary>
public sealed class DriveStart : Behaviour
{
    protected override void OnStart()
    {
        Config.cameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        Config.Step = Config.stepInGameButNotReady;
    }

    // After every frame moment, so the frame that read the first throttle is not counted: the car
    // gets that throttle from the next frame on, and the clock counts from the same frame.
    protected override void OnAfterFrame()
    {
        if (Config.Step != Config.stepInGame)
        {
            return;
        }

        Config.MyManageDialog?.StartRunClock();
        Enabled = false;
    }
}

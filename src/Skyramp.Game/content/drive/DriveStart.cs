using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// The driving scene's own start, which a level's race would otherwise make: the player is put in
/// the car with the camera behind it and the engine starting, and the game waits for the first
/// throttle (step <see cref="Config.stepInGameButNotReady"/>).
/// </summary>
public sealed class DriveStart : Behaviour
{
    protected override void OnStart()
    {
        Config.cameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        Config.Step = Config.stepInGameButNotReady;
    }
}

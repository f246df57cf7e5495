using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// The driving scene's own start, which a level's race would otherwise make: the player is put in
/// the car with the camera behind it and the engine starting, and the game waits for the first
/// throttle (step <see cref="Config.stepInGameButNotReady"/>). That throttle starts the run and its
/// clock, so the time spent loading and waiting is not the player's. Started on foot, the character
/// stands a few steps off the driver's side with the camera behind it, and the first step it takes
/// starts the run.
/// </summary>
public sealed class DriveStart : Behaviour
{
    /// <summary>Where the character starts, in the car's frame: off the driver's (left) side, just behind the door and within reach of the car.</summary>
    public static readonly Vector3 OnFootOffset = new(-2.4f, 0f, -0.8f);

    /// <summary>Facing the car's side.</summary>
    public const float OnFootYawDegrees = 90f;

    protected override void OnStart()
    {
        if (SessionOnFoot.Enabled && Config.MyPlayer is { } car)
        {
            var place = car.Transform.Rotation;
            var position = new Vector3(car.Transform.Position.X, DriveLayout.GroundY, car.Transform.Position.Z) + Vector3.Transform(OnFootOffset, place);
            CharacterRig.Create(Engine, SessionOnFoot.ResolveCharacter(), position, car.Transform.EulerAngles.Y + OnFootYawDegrees);
            Config.cameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Character, true);
        }
        else
        {
            Config.cameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        }

        AwaitFirstThrottle();
    }

    /// <summary>The run and its clock start again with the next throttle or first step.</summary>
    public void AwaitFirstThrottle()
    {
        Config.Step = Config.stepInGameButNotReady;
        Enabled = true;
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

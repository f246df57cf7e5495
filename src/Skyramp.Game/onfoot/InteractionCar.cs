using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;

namespace Skyramp.Game.OnFoot;

/// <summary>A car's driver's seat as an interactive object: the door opens, the character climbs in and drives.</summary>
public sealed partial class InteractionCar : InteractiveObject
{
    public const string DoorInClip = "DoorIn";

    public const string DoorOutClip = "DoorOut";

    /// <summary>The left door's animation player, with the clips "DoorIn" and "DoorOut".</summary>
    public Animator? frontLeftDoor;

    /// <summary>The character's animator trigger for climbing out.</summary>
    public string animatorTriggerInterrupt = string.Empty;

    /// <summary>A passenger seat neither starts the engine nor takes the controls.</summary>
    public bool isPassenger;

    /// <summary>The door opens and the character's rig rides with the car from here on.</summary>
    public override void ReachInteraction(Character character)
    {
        if (Config.MyPlayer is not { } car)
        {
            return;
        }

        PlayDoor(car, DoorInClip);
        if (interactionStartCollider is { } door)
        {
            character.originalParent?.SetParent(door.Transform);
        }
    }

    /// <summary>Seated: the engine starts and the controls go to the car.</summary>
    public override void StartInteraction(Character character)
    {
        if (Config.MyPlayer is not { } car || isPassenger)
        {
            return;
        }

        car.InputStartEngine(true);
        if (Config.PlayerControl != Config.PlayerControlEnum.Car)
        {
            character.myCam?.ChangeControlFocus(Config.PlayerControlEnum.Car, false);
        }
    }

    /// <summary>Climbing out: the engine stops, the controls come back to the character, the door opens.</summary>
    public override void InterruptInteraction(Character character)
    {
        base.InterruptInteraction(character);
        character.animator?.SetTrigger(animatorTriggerInterrupt);
        var car = Config.MyPlayer;
        if (!isPassenger)
        {
            car?.InputStartEngine(false);
            character.myCam?.ChangeControlFocus(Config.PlayerControlEnum.Character, false);
        }

        if (car != null)
        {
            PlayDoor(car, DoorOutClip);
        }

        character.interaction?.SetState(CharacterInteraction.State.InterruptInteraction);
    }

    /// <summary>A torn-off left door has nothing left to swing.</summary>
    private void PlayDoor(CarPhysics car, string clip)
    {
        if (!car.isDoorLeftDestroyed())
        {
            frontLeftDoor?.Play(clip);
        }
    }
}

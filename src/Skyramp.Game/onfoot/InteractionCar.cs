using Skyramp.Platform.Animation;

namespace Skyramp.Game.OnFoot;

/// <summary>A car's driver's seat as an interactive object: the door opens, the character climbs in and drives.</summary>
public sealed partial class InteractionCar : InteractiveObject
{
    /// <summary>The left door's animation player, with the clips "DoorIn" and "DoorOut".</summary>
    public Animator? frontLeftDoor;

    /// <summary>The character's animator trigger for climbing out.</summary>
    public string animatorTriggerInterrupt = string.Empty;

    /// <summary>A passenger seat neither starts the engine nor takes the controls.</summary>
    public bool isPassenger;
}

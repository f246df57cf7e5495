using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// On the character's body: the walk around an interactive object to its door point, the climb in,
/// the ride and the climb out, moved on by the model's animation events.
/// </summary>
public sealed partial class CharacterInteraction : Behaviour
{
    public enum State
    {
        Move = 0,
        WalkToInteraction = 1,
        ReachInteraction = 2,
        Interact = 3,
        ContinuouslyInteract = 4,
        InterruptInteraction = 5,
    }

    public State state = State.Move;

    public Character? character;

    /// <summary>Seconds the model takes to glide onto the door point.</summary>
    public float characterLerpTime = 0.5f;

    /// <summary>Objects whose detection volume the body is inside.</summary>
    public List<InteractiveObject> availableInteractiveObjects = new();

    public InteractiveObject? currentInteractiveObject;

    /// <summary>The body is inside an object's door point.</summary>
    public bool isSmallTriggerReached;

    public bool startLerpCharacterLocationTrigger;

    public bool startLerpCharacterLocationTriggerOut;

    /// <summary>The object in continuous use (the car one sits in).</summary>
    public InteractiveObject? currentInterruptable;

    /// <summary>Layers that block the path tests: the cars' only.</summary>
    public int layerMask = 256;

    public int layerCharacter = 12;

    public int layerVoiture = 8;

    public bool haveToSmoothRotate;

    /// <summary>Walk to the car by itself as soon as one is near (the race start sets it).</summary>
    public bool ForceGetInCar;

    /// <summary>Walks to the closest object near, or starts using it when already at its door point.</summary>
    public void StartGoToInteraction()
    {
    }

    /// <summary>Cancels the walk to an object, or climbs out of the one in use.</summary>
    public void InterruptInteraction()
    {
    }
}

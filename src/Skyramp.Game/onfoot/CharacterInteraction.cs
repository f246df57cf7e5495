using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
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

    /// <summary>The 12 ↔ 8 pair's collisions go off while walking to a car, so the walk can brush its body.</summary>
    private bool CharacterHitsCars
    {
        set => PhysicsLayers.SetCollision(layerCharacter, layerVoiture, value);
    }

    public State GetState() => state;

    public void SetState(State st) => state = st;

    /// <summary>Walks to the closest object near, or starts using it when already at its door point.</summary>
    public void StartGoToInteraction()
    {
        if (character == null || state != State.Move || Closest() is not { } target || !target.InteractionConditionsCheck(character))
        {
            return;
        }

        currentInteractiveObject = target;
        target.StartGoToInteraction(character);
        target.MoveColliders(character);
        character.canControl = false;
        if (isSmallTriggerReached)
        {
            state = State.ReachInteraction;
            ReachInteraction();
            return;
        }

        state = State.WalkToInteraction;
        FindClosestCheck();
        CharacterHitsCars = false;
    }

    /// <summary>Cancels the walk to an object, or climbs out of the one in use.</summary>
    public void InterruptInteraction()
    {
        switch (state)
        {
            case State.WalkToInteraction:
                InterruptGoToInteraction();
                currentInteractiveObject?.SetAvailability(true);
                break;
            case State.ContinuouslyInteract when character != null:
                currentInterruptable?.InterruptInteraction(character);
                startLerpCharacterLocationTriggerOut = true;
                break;
        }
    }

    /// <summary>Straight to the driver's seat of the player's car, wherever the character stands.</summary>
    public void ForceReachInteraction()
    {
        if (character == null)
        {
            return;
        }

        character.canControl = false;
        state = State.ReachInteraction;
        currentInteractiveObject = Config.MyPlayer?.interactionCar as InteractiveObject;

        // Reaching puts the body on the door point.
        ReachInteraction();
    }

    /// <summary>The climb-in's event once seated: the object is in use.</summary>
    public void StartInteraction()
    {
        if (state != State.ReachInteraction || currentInteractiveObject is not { } used || character == null)
        {
            return;
        }

        if (used.isInterruptable)
        {
            state = State.ContinuouslyInteract;
            currentInterruptable = used;
        }
        else
        {
            state = State.Interact;
        }

        used.StartInteraction(character);
    }

    public void PlayInteractionAudio()
    {
        if (character != null)
        {
            currentInteractiveObject?.PlayInteractionAudio(character);
        }
    }

    protected override void OnCreate()
    {
        startLerpCharacterLocationTrigger = false;
        startLerpCharacterLocationTriggerOut = false;
        availableInteractiveObjects.Clear();
        CharacterHitsCars = true;
    }

    /// <summary>
    /// The nearest object by straight distance from the body; the first listed wins a tie. The get-in
    /// button, the choice of car and the walk all take this one (a hidden or destroyed object has
    /// already left the list: its volume's overlap ends with it).
    /// </summary>
    private InteractiveObject? Closest()
    {
        InteractiveObject? closest = null;
        var best = float.PositiveInfinity;
        var from = Transform.Position;
        foreach (var candidate in availableInteractiveObjects)
        {
            var distance = Vector3.DistanceSquared(from, candidate.Transform.Position);
            if (distance < best)
            {
                best = distance;
                closest = candidate;
            }
        }

        return closest;
    }
}

using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// A world object the character walks to and uses: its detection volume is on its own object, the
/// door point and four corner volumes are given here. Subclasses say what using it does.
/// </summary>
public abstract class InteractiveObject : Behaviour
{
    /// <summary>The door point: where the body stands during the interaction, with its orientation.</summary>
    public Collider? interactionStartCollider;

    public Collider? checkColliderFL;

    public Collider? checkColliderFR;

    public Collider? checkColliderBL;

    public Collider? checkColliderBR;

    /// <summary>The character's animator trigger fired when the door point is reached.</summary>
    public string animatorTriggerStart = string.Empty;

    /// <summary>Metres above the door point at which the seated model ends up.</summary>
    public float SteerAltitude;

    public string description = string.Empty;

    /// <summary>Using it lasts until interrupted (being seated in the car) instead of ending by itself.</summary>
    public bool isInterruptable;

    public bool isPickable;

    /// <summary>Whether the object is free; kept up to date, not consulted when choosing one.</summary>
    public bool isAvailable = true;

    public virtual bool InteractionConditionsCheck(Character character) => true;

    public virtual void PlayInteractionAudio(Character character)
    {
    }

    public virtual void MoveColliders(Character character)
    {
    }

    public virtual void StartGoToInteraction(Character character) => isAvailable = false;

    public virtual void ReachInteraction(Character character)
    {
    }

    public virtual void StartInteraction(Character character)
    {
    }

    public virtual void InterruptInteraction(Character character) => isAvailable = true;

    public virtual void RetrieveControlToCharacter(Character character) => isAvailable = true;

    public virtual void DropItem(Character character) => isAvailable = true;

    public bool GetAvailability() => isAvailable;

    public void SetAvailability(bool av) => isAvailable = av;
}

using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

// Handing the character between its physics body and the animation that places it.
public sealed partial class CharacterInteraction
{
    /// <summary>At the door point: the body waits there, kinematic, and the model starts the climb.</summary>
    public void ReachInteraction()
    {
        if (character == null)
        {
            return;
        }

        if (currentInteractiveObject is { } target)
        {
            HandToAnimation(character);
            if (target.interactionStartCollider is { } door && character.body is { } body)
            {
                body.Transform.SetPositionAndRotation(door.Transform.Position, door.Transform.Rotation);
            }

            startLerpCharacterLocationTrigger = true;
            character.animator?.SetTrigger(target.animatorTriggerStart);
            target.ReachInteraction(character);
        }

        character.directionMagnitude = 0f;
        character.isMove = false;
    }

    /// <summary>The walk to the object is cancelled: the body takes the model's place and the pad drives again.</summary>
    public void InterruptGoToInteraction()
    {
        if (character == null)
        {
            return;
        }

        character.directionMagnitude = 0f;
        character.isMove = false;
        HandToPhysics(character);
        if (Model(character) is { } model && character.body is { } body)
        {
            body.Transform.SetPositionAndRotation(model.Position, model.Rotation);
            character.goalHorizontalForward = model.Forward with { Y = 0f };
        }

        state = State.Move;
        CharacterHitsCars = true;
    }

    /// <summary>The climb-out's (or a one-off use's) event once standing: the pad drives again.</summary>
    public void RetrieveControlToCharacter()
    {
        if (state is not (State.Interact or State.InterruptInteraction))
        {
            return;
        }

        state = State.Move;
        CharacterHitsCars = true;
        if (currentInteractiveObject is not { } used || character == null)
        {
            return;
        }

        used.RetrieveControlToCharacter(character);
        HandToPhysics(character);
        if (Model(character) is { } model)
        {
            character.goalHorizontalForward = model.Forward;
            character.horizontalForward = model.Forward;
        }
    }

    private static Transform? Model(Character character) => character.animator?.Transform;

    private static void HandToAnimation(Character character)
    {
        character.ik?.SetLookAtWeight(0f);
        character.followPhysics = false;
        SetBodySolid(character, false);
    }

    /// <summary>The body is solid and moved by the walk again; the rig leaves whatever carried it.</summary>
    private static void HandToPhysics(Character character)
    {
        character.canControl = true;
        character.followPhysics = true;
        character.ik?.SetLookAtWeight(1f);
        SetBodySolid(character, true);
        character.originalParent?.SetParent(null);
    }

    private static void SetBodySolid(Character character, bool solid)
    {
        if (character.body is not { } body)
        {
            return;
        }

        body.IsKinematic = !solid;
        if (body.GetBehaviour<Collider>() is { } collider)
        {
            collider.IsTrigger = !solid;
        }
    }
}

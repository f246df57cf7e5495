using System.Numerics;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.OnFoot;

// Which objects are near, and the walk around one to its door point.
public sealed partial class CharacterInteraction
{
    /// <summary>The tag of every volume the interaction reacts to.</summary>
    public const string InteractiveTag = "Interractiv";

    /// <summary>Metres the path tests are raised above the volumes, clear of the ground.</summary>
    public const float PathTestHeight = 0.5f;

    /// <summary>
    /// The first walking target around the current object: the door point if the line to it is
    /// clear of the car, else the first clear corner of front-left, back-left, front-right,
    /// back-right; front-left when every line is blocked.
    /// </summary>
    public void FindClosestCheck()
    {
        if (character == null || currentInteractiveObject is not { } target)
        {
            return;
        }

        haveToSmoothRotate = true;
        var door = target.interactionStartCollider;
        var origin = Transform.Position;
        origin.Y = (door?.Transform.Position.Y ?? origin.Y) + PathTestHeight;
        ReadOnlySpan<Collider?> candidates = [door, target.checkColliderFL, target.checkColliderBL, target.checkColliderFR, target.checkColliderBR];
        foreach (var candidate in candidates)
        {
            if (candidate == null)
            {
                continue;
            }

            var position = candidate.Transform.Position;
            if (!PhysicsQuery.Linecast(origin, position + (Vector3.UnitY * PathTestHeight), out _, layerMask))
            {
                character.moveTarget = position;
                haveToSmoothRotate = candidate != door;
                return;
            }
        }

        if (target.checkColliderFL is { } frontLeft)
        {
            character.moveTarget = frontLeft.Transform.Position;
        }

        haveToSmoothRotate = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != InteractiveTag)
        {
            return;
        }

        if (other.GetBehaviour<InteractiveObject>() is { } near && !availableInteractiveObjects.Contains(near))
        {
            availableInteractiveObjects.Add(near);
        }

        if (state == State.WalkToInteraction && currentInteractiveObject is { } target && character != null)
        {
            if (other == target.interactionStartCollider)
            {
                state = State.ReachInteraction;
                ReachInteraction();
            }
            else if (IsCornerOf(target, other) && other.GetBehaviour<InterractiveCheck>()?.nextCheck is { } next)
            {
                character.moveTarget = next.Transform.Position;
                haveToSmoothRotate = true;
            }
        }

        if (other.GetBehaviour<InterractiveStart>() != null)
        {
            isSmallTriggerReached = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != InteractiveTag)
        {
            return;
        }

        if (other.GetBehaviour<InteractiveObject>() is { } leaving)
        {
            availableInteractiveObjects.Remove(leaving);
        }

        if (other.GetBehaviour<InterractiveStart>() != null)
        {
            isSmallTriggerReached = false;
        }
    }

    private static bool IsCornerOf(InteractiveObject target, Collider volume) =>
        volume == target.checkColliderFL || volume == target.checkColliderBL || volume == target.checkColliderFR || volume == target.checkColliderBR;
}

using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;

namespace Skyramp.Game.OnFoot;

// The model follows the body while it walks, and its own animation while it climbs.
public sealed partial class AnimatorMovement : IRootMotionReceiver
{
    protected override void OnCreate() => animator ??= GetBehaviour<Animator>();

    /// <summary>Turns the body to the character's heading in play, then puts the model on the body while it follows physics.</summary>
    public void SetPositionRotation()
    {
        if (character == null || physicsTransform == null)
        {
            return;
        }

        var heading = character.horizontalForward;
        // A walk the interaction leads (the race start's walk into the car) turns before play too, or it walks past its target.
        if (character.isMove && heading.LengthSquared() > 0f && (Config.Step == Config.stepInGame || !character.canControl))
        {
            physicsTransform.Rotation = Rotations.LookRotation(heading, Vector3.UnitY);
        }

        if (character.followPhysics)
        {
            Transform.Position = physicsTransform.Position;
            Transform.Rotation = physicsTransform.Rotation;
        }
    }

    public void OnRootMotion(Vector3 deltaPosition, Quaternion deltaRotation)
    {
        if (character is not { followPhysics: false })
        {
            return;
        }

        Transform.Position += deltaPosition;
        Transform.Rotation *= deltaRotation;
    }
}

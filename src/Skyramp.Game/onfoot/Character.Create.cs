/*
 * Publishes the body and its rig root through Config, then collects the rig's parts and gives the
 * model and control parts it finds a reference back to this character. Model parts are searched
 * for from the rig root, the others on the body itself. A missing part stays null and its wiring
 * is skipped.
 */
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Physics;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.OnFoot;

// Creation: the body finds the model beside it and wires the rig's parts to each other.
public sealed partial class Character : ICharacter
{
    protected override void OnCreate()
    {
        Config.MyCharacter = this;
        Config.MyCharacterGO = Transform.Parent?.SceneObject ?? SceneObject;
        myCam = RenderCamera.MainOf(Engine)?.GetBehaviour<CameraMove>();

        // The model is the body's sibling under the rig root.
        var rig = Config.MyCharacterGO;
        animatorMovement = rig.GetBehaviourInChildren<AnimatorMovement>(includeInactive: true);
        animatorEvents = rig.GetBehaviourInChildren<AnimatorEvents>(includeInactive: true);
        ik = rig.GetBehaviourInChildren<IKController>(includeInactive: true);
        ragdoll = rig.GetBehaviourInChildren<RagdollController>(includeInactive: true);
        // Resolved before the wiring below, which hands it to the model's mover and the steering;
        // an animator assigned beforehand is kept.
        animator ??= animatorMovement?.SceneObject.GetBehaviour<Animator>();
        myCharSteer = GetBehaviour<CharacterSteer>();
        interaction = GetBehaviour<CharacterInteraction>();
        body = GetBehaviour<RigidBody>();

        if (animatorMovement != null)
        {
            animatorMovement.character = this;
            animatorMovement.physicsRigidbody = body;
            animatorMovement.physicsTransform = Transform;
            animatorMovement.animator ??= animator;
        }

        if (animatorEvents != null)
        {
            animatorEvents.character = this;
        }

        if (ik != null)
        {
            ik.character = this;
        }

        if (ragdoll != null)
        {
            ragdoll.character = this;
        }

        if (myCharSteer != null)
        {
            myCharSteer.character = this;
            myCharSteer.animator = animator;
        }

        if (interaction != null)
        {
            interaction.character = this;
        }

        // Captured before any ride, because HandToPhysics later detaches this transform from
        // whatever carried it.
        originalParent = Transform.Parent;
        horizontalForward = Transform.Forward;
        // Goal and heading start equal, so the smoothing in the walk has no turn to make until a
        // new goal is set.
        goalHorizontalForward = horizontalForward;
    }
}

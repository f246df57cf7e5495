/*
 * Plays a random dirt step when the animator's footstep curve changes sign between two frames
 * while the character walks. OnCreate and OnStart fill in only the references left unset. OnFrame
 * then compares the curve's current value with the one it stored the frame before.
 */
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

// One step sound each time the walk's footstep curve crosses zero, only while actually walking.
public sealed partial class FootStepController
{
    /// <summary>Below this walking intensity the feet shuffle silently.</summary>
    public const float StepThreshold = 0.1f;

    /// <summary>The object holding the footsteps' own audio source.</summary>
    public const string LegsName = "legs";

    protected override void OnCreate()
    {
        if (dirtSounds.Count == 0)
        {
            dirtSounds = CharacterSounds.DirtSteps;
        }

        animator ??= GetBehaviour<Animator>();
        legs ??= SceneObject.GetBehaviourInChildren<AudioSource>() ?? NewLegs();
    }

    protected override void OnStart() =>
        character ??= Transform.Parent?.SceneObject.GetBehaviourInChildren<Character>(includeInactive: true);

    protected override void OnFrame()
    {
        if (animator is { IsActiveAndEnabled: true })
        {
            currentFootstepCurve = animator.GetFloat(CharacterAnimation.FootstepCurve);
        }

        // The product is negative only for opposite signs: 0.2 after -0.1 gives -0.02 and a step,
        // 0.2 after 0.1 gives 0.02 and none.
        if (currentFootstepCurve * previousFootstepCurve < 0f && character is { directionMagnitude: > StepThreshold } && dirtSounds.Count > 0)
        {
            legs?.PlayOneShot(dirtSounds[GameRandom.Looks.Range(0, dirtSounds.Count)]);
        }

        // Stored even when no sound played, so a crossing made while standing is not replayed once
        // walking starts.
        previousFootstepCurve = currentFootstepCurve;
    }

    private AudioSource NewLegs()
    {
        var holder = new SceneObject(LegsName, Engine);
        holder.Transform.SetParent(Transform, keepWorldPose: false);
        return holder.AddBehaviour(new AudioSource());
    }
}

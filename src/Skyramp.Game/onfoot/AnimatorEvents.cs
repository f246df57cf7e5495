/*
 * Routes a named animation event through OnAnimationEvent to the matching method, which passes it
 * to the character's interaction; until Character.OnCreate sets the character, or when that
 * character has no interaction, the call does nothing.
 */
using Skyramp.Game.Content.Characters;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>On the animated model: hands the climbs' animation events to the character's interaction.</summary>
public sealed partial class AnimatorEvents : Behaviour, IAnimationEventListener
{
    public Character? character;

    public void StartInteraction() => character?.interaction?.StartInteraction();

    public void RetrieveControlToCharacter() => character?.interaction?.RetrieveControlToCharacter();

    public void PlayInteractionAudio() => character?.interaction?.PlayInteractionAudio();

    public void OnAnimationEvent(string name)
    {
        // A name that matches none of the cases is ignored without a log entry.
        switch (name)
        {
            case CharacterAnimation.StartInteraction:
                StartInteraction();
                break;
            case CharacterAnimation.RetrieveControlToCharacter:
                RetrieveControlToCharacter();
                break;
            case CharacterAnimation.PlayInteractionAudio:
                PlayInteractionAudio();
                break;
        }
    }
}

using Skyramp.Platform.Animation;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>A footstep on dirt each time the walk's "FootstepCurve" changes sign.</summary>
public sealed partial class FootStepController : Behaviour
{
    public IReadOnlyList<AudioClip> dirtSounds = Array.Empty<AudioClip>();

    public AudioSource? legs;

    public Animator? animator;

    public Character? character;

    public float currentFootstepCurve;

    public float previousFootstepCurve;
}

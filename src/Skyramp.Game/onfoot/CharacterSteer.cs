using Skyramp.Platform.Animation;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>While the player drives, the seated model turns the wheel with the car's steering.</summary>
public sealed partial class CharacterSteer : Behaviour
{
    /// <summary>Damping time, s, of the "Steering" parameter.</summary>
    public float speedSteerLerp = 0.1f;

    public Animator? animator;

    public Character? character;
}

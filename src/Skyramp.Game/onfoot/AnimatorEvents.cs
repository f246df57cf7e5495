using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>On the animated model: hands the climbs' animation events to the character's interaction.</summary>
public sealed partial class AnimatorEvents : Behaviour
{
    public Character? character;
}

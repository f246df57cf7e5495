using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>The model's look-at: on while walking, off during interactions.</summary>
public sealed partial class IKController : Behaviour
{
    public Character? character;
}

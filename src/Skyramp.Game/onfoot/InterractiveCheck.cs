using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>A corner volume around an interactive object; the walk goes on from it to <see cref="nextCheck"/>.</summary>
public sealed class InterractiveCheck : Behaviour
{
    /// <summary>The volume to walk to after this one; the corners chain toward the door point.</summary>
    public Collider? nextCheck;
}

using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// Sits on a body part of the ragdoll (any object with a rigid body) and tells the scene's blood
/// controller where and how hard the part hit something.
/// </summary>
public sealed class BloodPart : Behaviour
{
    protected override void OnContact(Collision collision)
    {
        if (Config.MyBlood == null || collision.Contacts.Count == 0)
        {
            return;
        }

        Config.MyBlood.GetColisionFromPart(collision.Contacts[0].Point, collision.RelativeVelocity.Length());
    }
}

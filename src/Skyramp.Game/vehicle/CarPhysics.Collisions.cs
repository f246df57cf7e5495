using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.Vehicle;

// Hits on the car's body: the driver thrown out on terrain, body parts broken off at high speed.
public sealed partial class CarPhysics
{
    /// <summary>A hit breaks a part only at this share of the model's governed top speed or faster.</summary>
    public const float BreakingSpeedShare = 0.75f;

    /// <summary>Hits against the walking character and "NoDamage" objects never count, for the kit's crash handling too.</summary>
    public static bool IsHarmless(Collision collision) =>
        collision.Other.Layer == GameLayers.Character || collision.Other.Tag == LevelTags.NoDamage;

    protected override void OnContact(Collision collision)
    {
        if (IsHarmless(collision))
        {
            return;
        }

        if (collision.Other.Tag == LevelTags.Terrain)
        {
            CharacterLink.InputKill();
            return;
        }

        if (WaitUntilNextDestruct > 0f || vehicleController == null
            || Speed * KmhPerMps < BreakingSpeedShare * vehicleController.maximumBrideSpeedDefaultInit)
        {
            return;
        }

        WaitUntilNextDestruct = TimeBwt2Destruct;
        var part = PickIntactPart(SideOf(collision));
        if (part == null)
        {
            if (Config.DEBUG)
            {
                Utils.Log("No more destruct part");
            }

            return;
        }

        if (Utils.nbRandom(2 * part.OneChanceOn) == 0)
        {
            part.BreakOff(Config.Quality >= 0 ? DestructEffect : null);
        }
    }

    /// <summary>The parts of the side the first contact point is on.</summary>
    private List<DestructableCarPart> SideOf(Collision collision)
    {
        var towardsHit = collision.Contacts.Count > 0 ? collision.Contacts[0].Point - Transform.Position : Vector3.Zero;
        var d = towardsHit.LengthSquared() > 0f ? Vector3.Normalize(towardsHit) : Vector3.Zero;
        return Vector3.Cross(Transform.Forward, d).Y >= 0f ? destructRight : destructLeft;
    }

    /// <summary>From a random start, wrapping round, the first part still on the car.</summary>
    private static DestructableCarPart? PickIntactPart(List<DestructableCarPart> parts)
    {
        var start = Utils.nbRandom(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[(start + i) % parts.Count];
            if (!part.isDestroyed)
            {
                return part;
            }
        }

        return null;
    }
}

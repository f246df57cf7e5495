using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.Missions;

/// <summary>What the race's volumes react to: the player's car and the walking character.</summary>
internal static class Racers
{
    public static bool IsRacer(Collider other) => other.Layer is GameLayers.PlayerCar or GameLayers.Character;
}

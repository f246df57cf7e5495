using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// What the vehicle kit needs to know of this game: cars live on the player-car layer, tyre n is
/// <see cref="CarResources.TirePath"/>, and the held engine note wobbles on the table sine: at the
/// wobble's size its error is about a cent of pitch at most, too little to hear.
/// </summary>
public static class CarKit
{
    public static readonly VehicleSettings Settings = new()
    {
        CarLayer = GameLayers.PlayerCar,
        TirePath = CarResources.TirePath,
        Sine = CosSinFast.Sine,
    };
}

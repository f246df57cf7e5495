using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>A volume inside a water area (a tunnel under the surface) where the car is not in the water.</summary>
public sealed class WaterExcept : Behaviour
{
    /// <summary>Car colliders inside.</summary>
    public int nbCol;

    public bool exceptWater;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == GameLayers.PlayerCar)
        {
            nbCol++;
            exceptWater = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Layer != GameLayers.PlayerCar)
        {
            return;
        }

        if (nbCol == 1)
        {
            exceptWater = false;
        }

        nbCol = Math.Max(0, nbCol - 1);
    }
}

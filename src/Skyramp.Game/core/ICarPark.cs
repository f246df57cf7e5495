namespace Skyramp.Game.Core;

/// <summary>The free-mode car park's get-in button: shown for the parked car the walking character is near.</summary>
public interface ICarPark
{
    /// <summary>The parked car in reach, or null when none is.</summary>
    void InterractWithCar(ICarInfo? info);
}

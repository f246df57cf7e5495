namespace Skyramp.Game.Core;

/// <summary>The garage's car carousel (Config.carManager).</summary>
public interface ICarCarousel
{
    /// <summary>The carousel index of the car shown, which is its garage ID − 1.</summary>
    int currentCar { get; }
}

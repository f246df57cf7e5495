namespace Skyramp.Game.Core;

/// <summary>A parked car's identity, on the topmost object of a car in the free-mode car park.</summary>
public interface ICarInfo
{
    /// <summary>The car's number in the car catalogue.</summary>
    int CarId { get; }
}

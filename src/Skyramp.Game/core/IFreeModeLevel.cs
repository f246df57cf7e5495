using Skyramp.Game.Input;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Core;

/// <summary>The ramp levels' manager (Config.TestGetInCar): the level and its replay, the character getting into the car, and the car park's get-in button.</summary>
public interface IFreeModeLevel : IFreeModeLevelManager, ICarEntry, ICarPark;

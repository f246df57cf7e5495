using Skyramp.Game.Input;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Core;

/// <summary>The ramp levels' manager (Config.TestGetInCar): the level and its replay, and the character getting into the car.</summary>
public interface IFreeModeLevel : IFreeModeLevelManager, ICarEntry;

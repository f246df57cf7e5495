using Skyramp.Game.Input;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Core;

/// <summary>The mission lifecycle of a level (Config.myMissionManager): win or loss, a restart, the way back to the garage.</summary>
public interface IMissionManager : IMissionOutcome, IMissionRetry, IMissionMenu;

using Skyramp.Game.Input;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Core;

/// <summary>The mission lifecycle of a level (Config.myMissionManager): win or loss, a restart, the way back to the garage.</summary>
public interface IMissionManager : IMissionOutcome, IMissionRetry, IMissionMenu
{
    /// <summary>The latest won run's time against the level's best before it; none until a run is won, or in a level that keeps no times.</summary>
    FinishTime? LastFinish => null;
}

using Skyramp.Game.Core;

namespace Skyramp.Game.Missions;

/// <summary>The stars a run has picked up, kept by the level manager of the mode (the GT levels' in story mode, the ramp levels' in free mode).</summary>
public interface IStarCounter
{
    int CountStar { get; set; }
}

/// <summary>The level manager of the current mode as a star counter; none while that manager is absent or keeps no stars.</summary>
internal static class StarCounter
{
    public static IStarCounter? Current => Config.ModeLevels as IStarCounter;
}

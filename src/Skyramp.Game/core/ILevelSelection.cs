namespace Skyramp.Game.Core;

/// <summary>The mode and level selection screen (Config.loadMode): the free-mode win flag a won level sets.</summary>
public interface ILevelSelection
{
    /// <summary>In-memory copy of the saved free-mode win flag.</summary>
    int StepWin { get; set; }
}

namespace Skyramp.Game.Missions;

/// <summary>The run's star pick-ups, counted by the level manager; a star pick-up adds one.</summary>
public interface IStarCount
{
    int CountStar { get; set; }
}

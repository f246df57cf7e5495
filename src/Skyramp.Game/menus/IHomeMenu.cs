using Skyramp.Platform.Scene;

namespace Skyramp.Game.Menus;

/// <summary>The home menu (Config.homeMenu): the daily calendar clears its red dot once today's reward is claimed.</summary>
public interface IHomeMenu
{
    /// <summary>The red dot on the calendar button.</summary>
    SceneObject? Redpoint { get; }
}

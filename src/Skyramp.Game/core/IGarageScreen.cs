using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>The garage's car and character selection screen (Config.inGara).</summary>
public interface IGarageScreen
{
    /// <summary>The overlay shown while the chosen level loads.</summary>
    SceneObject? LoadingUI { get; }
}

using Skyramp.Platform.Scene;

namespace Skyramp.Game.Screens;

/// <summary>The win screen (Config.animUIWin): where the coin animation starts the flying coins.</summary>
public interface IWinScreen
{
    /// <summary>Anchor of the single reward.</summary>
    Transform? Reward { get; }

    /// <summary>Anchor of the tripled reward.</summary>
    Transform? RewardX3_1 { get; }
}

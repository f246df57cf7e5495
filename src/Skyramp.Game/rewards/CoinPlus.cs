using Skyramp.Platform.Scene;

namespace Skyramp.Game.Rewards;

/// <summary>Marks the icon of a coin counter: where awarded coins land when the counter is given no other target.</summary>
public sealed class CoinPlus : Behaviour;

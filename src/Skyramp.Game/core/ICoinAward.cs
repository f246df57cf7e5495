using System.Numerics;

namespace Skyramp.Game.Core;

/// <summary>The coin award animation of the screen shown (Config.animCoin): the only way coins reach the balance.</summary>
public interface ICoinAward
{
    /// <summary><paramref name="amount"/> coins fly from <paramref name="from"/> to the counter, which then counts up by <paramref name="addCoin"/> and saves.</summary>
    void AddCoins(Vector3 from, int amount, int addCoin);
}

/*
 * Holds three mutable whole numbers, each zero in a new instance.
 */
namespace Skyramp.Game.Core;

public sealed class UserData
{
    public int Coin;

    public int Money;

    public int Star;
}

namespace Skyramp.Game.Core;

/// <summary>The player's balances as loaded at start.</summary>
public sealed class DataUser : Singleton<DataUser>
{
    public UserData user = new();

    protected override void OnCreate()
    {
        SceneObject.MarkKeepAcrossLoads();
        user.Coin = Keys.Coin.Get();
        user.Money = Keys.Money.Get();
    }
}

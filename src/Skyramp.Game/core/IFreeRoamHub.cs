namespace Skyramp.Game.Core;

/// <summary>The free-roam garage hub (Config.MyFreeMode): also what its customisation lists ask of it.</summary>
public interface IFreeRoamHub : IGarageHub
{
    void showToast(string message);

    /// <summary>Puts plate <paramref name="plate"/> (its item ID) on the car being customised.</summary>
    void ChangePlate(int plate);
}

using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>What the car and the camera use of the HUD (ManageDialog, registered as Config.MyManageDialog).</summary>
public interface IHud
{
    /// <summary>The level is being replayed after a loss: controls come back at once.</summary>
    bool isReplay { get; set; }

    /// <summary>The level clock runs.</summary>
    bool isReadyTime { get; set; }

    /// <summary>Get-in/out buttons: 2 = the player may leave the car, 0 = too fast to.</summary>
    void GetInOutCarUI(int status);

    void ShowWaster();

    void ShowVictory();
}

/// <summary>Every call the car and the camera make to the HUD; none while there is no HUD.</summary>
internal static class HudLink
{
    private static IHud? Hud => Config.MyManageDialog;

    public static bool IsReplay => Hud?.isReplay ?? false;

    public static void GetInOutCarUI(int status) => Hud?.GetInOutCarUI(status);

    /// <summary>The driver hit a dead zone: the next start is a replay, and the "wasted" overlay shows.</summary>
    public static void ShowWasted()
    {
        if (Hud is { } hud)
        {
            hud.isReplay = true;
            hud.ShowWaster();
        }
    }

    public static void StopLevelClock()
    {
        if (Hud is { } hud)
        {
            hud.isReadyTime = false;
        }
    }

    public static void ShowVictory() => Hud?.ShowVictory();
}

using Skyramp.Game.Analytics;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.App;

namespace Skyramp.Game.Core;

/// <summary>The game's process-wide statics, added to the platform's one reset.</summary>
public static class GameState
{
    private static readonly Action[] Resets =
    [
        GameBindings.Install,
        Config.Reset,
        SingletonRegistry.ResetAll,
        CosSinFast.Clear,
        SessionCar.Reset,
        SessionOnFoot.Reset,
        SessionAutopilot.Reset,
        MenuCatalogue.Reset,
        TouchSourceChoice.Reset,
        Toast.Reset,
        TrackerController.Forget,
        Ads.AdsManager.ResetClassValues,
        StoryModeManager.ResetClassValues,
        FreeMode.TestGetInCar.ResetClassValues,
    ];

    static GameState()
    {
        foreach (var reset in Resets)
        {
            StaticState.Register(reset);
        }
    }

    /// <summary>What a new game session starts from: the host's screen, settings, font and store stay.</summary>
    public static void ResetSession() => StaticState.ResetSession();

    /// <summary>Everything, as a new process has it.</summary>
    public static void ResetAll() => StaticState.ResetAll();
}

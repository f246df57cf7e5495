using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Menus;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Screens;

/// <summary>The mission lifecycle (ManageMission, Config.myMissionManager): a restart from a checkpoint.</summary>
public interface IMissionRetry
{
    /// <summary>Shows the loading screen and starts the run again at checkpoint <paramref name="cp"/>.</summary>
    void RetryMission(int cp);
}

/// <summary>The checkpoint race (MissionSmash, Config.MySmash): the checkpoint a replay goes back to.</summary>
public interface IRaceCheckpoints
{
    ICheckpoint? CurrentCheck { get; }
}

/// <summary>The walking character (Config.MyCharacter): the get-in/get-out interaction.</summary>
public interface ICharacterInteraction
{
    /// <summary>0 leaves the car.</summary>
    void InputInteraction(int interaction);
}

/// <summary>The on-screen control layout (ManageGUI): the pads placed again after the left-hand option changed.</summary>
public interface IPadPlacement
{
    void SetControlRect();
}

/// <summary>
/// Every call the screens make out of their folder. Each finds its target through the registry or
/// by object name and does nothing while the scene has none; a missing ad manager shows no ad.
/// </summary>
internal static class ScreenCollaborators
{
    public const string GuiManagerName = "GuiManager";
    public const string PauseBoxName = "PauseBox";
    public const string ControlManagerName = "ControlManager";
    public const string FreeModeControlManagerName = "ControlManager2";

    /// <summary>The one place the screens restart a run; nothing while the level has no mission manager.</summary>
    public static void RetryMission(int checkpoint) => Config.myMissionManager?.RetryMission(checkpoint);

    public static void LostMission() => Config.myMissionManager?.LostMission();

    /// <summary>The number of the race's current checkpoint, 0 without a race.</summary>
    public static int CurrentCheckpoint => Config.MySmash?.CurrentCheck?.CP ?? 0;

    public static void LeaveCar() => Config.MyCharacter?.InputInteraction(0);

    public static void GetInCar() => Config.CarEntry?.OnClickGetInCar();

    public static void ShowInterstitial(Engine engine, string placement, Action continuation) =>
        AdsManager.ShowAdUnit(engine, continuation, placement, false);

    /// <summary>Scene changes that go through the manager kept across loads.</summary>
    public static void LoadScene(string name) => GameManager.Instance.LoadScene(name);

    public static IInputLayout? FindLayout(Engine engine, string objectName) => engine.Find(objectName)?.GetBehaviour<IInputLayout>();

    /// <summary>The frame-rate guard's question panel, when the level has the guard.</summary>
    public static SceneObject? LowFpsPanel(Engine engine) => engine.Find(Fps.ObjectName)?.GetBehaviour<Fps>()?.PauseLowFpsUI;
}

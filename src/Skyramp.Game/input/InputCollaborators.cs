using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Input;

/// <summary>The walking character's stick (Config.MyCharacter); its ragdoll switch is the car's <see cref="ICharacterControl"/>.</summary>
public interface ICharacterPad
{
    void InputPadX(float force);

    void InputPadY(float force);
}

/// <summary>The pause screen, found on the scene object named "PauseBox".</summary>
public interface IPauseScreen
{
    /// <summary>Pauses a running game, resumes a paused one.</summary>
    void askForPause();
}

/// <summary>The mission manager (Config.myMissionManager).</summary>
public interface IMissionMenu
{
    /// <summary>Leaves the level for the garage.</summary>
    void OnClickGoMenu();
}

/// <summary>The low-frame-rate question, on the scene object named "Fps".</summary>
public interface ILowFpsDialog
{
    void HideCheckFpsDialog();
}

/// <summary>The get-in of the level (Config.CarEntry): the free-mode level manager, or a level's own stand-in.</summary>
public interface ICarEntry
{
    void OnClickGetInCar();
}

/// <summary>What the keyboard source and the driver use of the on-screen control layout (Config.MyGUI).</summary>
public interface IInputLayout
{
    /// <summary>The steering-wheel control's object.</summary>
    SceneObject? SteerPadObject { get; }

    /// <summary>Whether a screen point (pixels, origin top-left) is in the camera-look zone.</summary>
    bool IsInCameraLookZone(Vector2 screenPoint);
}

/// <summary>
/// Every call the input makes into the screens, the character and the level managers. Each one
/// finds its target through the registry or by object name and does nothing while the scene has none.
/// </summary>
internal static class InputCollaborators
{
    public const string PauseBoxName = "PauseBox";
    public const string FpsName = "Fps";
    public const string CanvasMenuName = "CanvasMenu";

    public static void CharacterPadX(float force) => Config.MyCharacter?.InputPadX(force);

    public static void CharacterPadY(float force) => Config.MyCharacter?.InputPadY(force);

    public static void KillCharacter() => CharacterLink.InputKill();

    public static void GetInCar() => Config.CarEntry?.OnClickGetInCar();

    public static void GetOutCar() => Config.MyManageDialog?.OnClickGetOutCar();

    public static void GoToMenu() => Config.myMissionManager?.OnClickGoMenu();

    public static IPauseScreen? FindPauseScreen(Engine engine) => engine.Find(PauseBoxName)?.GetBehaviour<IPauseScreen>();

    public static void HideLowFpsDialog(Engine engine) => engine.Find(FpsName)?.GetBehaviour<ILowFpsDialog>()?.HideCheckFpsDialog();

    public static void HideSteerPad() => Config.MyGUI?.SteerPadObject?.SetActive(false);

    public static void HideMenuCanvas(Engine engine) => engine.Find(CanvasMenuName)?.SetActive(false);

    /// <summary>The layout's look zone; the whole window while the level has no on-screen controls.</summary>
    public static Func<Vector2, bool> CameraLookZone()
    {
        if (Config.MyGUI is { } layout)
        {
            return layout.IsInCameraLookZone;
        }

        return static _ => true;
    }
}

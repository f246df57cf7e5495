using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.GameInput;

/// <summary>Stands in for the screens, the character and the level managers; writes down every call it gets.</summary>
internal sealed class CollaboratorSpy : Behaviour, ICharacter, IFreeModeLevel, IPauseScreen, IMissionManager, ILowFpsDialog
{
    public List<string> Calls { get; } = new();

    public int CurrentLevel => 0;

    public int LevelUnlock { get; set; }

    public bool Replay { get; set; }

    public void InputPadX(float force) => Calls.Add($"padX {force:0.##}");

    public void InputPadY(float force) => Calls.Add($"padY {force:0.##}");

    public void InputKill() => Calls.Add("kill");

    public void InputChangeControl(bool on) => Calls.Add($"character input {on}");

    public void OnClickGetInCar() => Calls.Add("get in");

    public void InterractWithCar(ICarInfo? info) => Calls.Add($"car park {info?.CarId}");

    public void InputInteraction(int interaction) => Calls.Add($"interaction {interaction}");

    public void askForPause() => Calls.Add("pause");

    public void OnClickGoMenu() => Calls.Add("menu");

    public void LostMission() => Calls.Add("lost");

    public void WinMission() => Calls.Add("win");

    public void RetryMission(int cp) => Calls.Add($"retry {cp}");

    public void HideCheckFpsDialog() => Calls.Add("hide fps");

    /// <summary>A spy on its own object, named as the game looks it up.</summary>
    public static CollaboratorSpy On(Engine engine, string objectName) => new SceneObject(objectName, engine).AddBehaviour<CollaboratorSpy>();
}

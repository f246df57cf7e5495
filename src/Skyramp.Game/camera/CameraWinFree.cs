using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Camera;

/// <summary>A win-scene rig showing the chosen car and character; its two operations are bound to scene events.</summary>
public sealed class CameraWinFree : Behaviour
{
    /// <summary>The rig's own camera object.</summary>
    public SceneObject? WinCamera;

    /// <summary>The camera hidden while the rig shows.</summary>
    public SceneObject? OldCamera;

    /// <summary>One entry per car, by "car-id".</summary>
    public List<SceneObject> CarSelect = new();

    /// <summary>One entry per character, by "char-id".</summary>
    public List<SceneObject> CharacterWin = new();

    private int _car;
    private int _character;

    protected override void OnStart()
    {
        _car = Keys.CarId.Get();
        _character = Keys.CharId.Get();
    }

    public void ShowCam()
    {
        ShowRig(true);
        OldCamera?.SetActive(false);
    }

    public void DefaultObject() => ShowRig(false);

    private void ShowRig(bool show)
    {
        WinCamera?.SetActive(show);
        Chosen(CarSelect, _car)?.SetActive(show);
        Chosen(CharacterWin, _character)?.SetActive(show);
    }

    /// <summary>The chosen entry, kept to the list's range; none in an empty list.</summary>
    private static SceneObject? Chosen(List<SceneObject> entries, int index) =>
        entries.Count == 0 ? null : entries[Math.Clamp(index, 0, entries.Count - 1)];
}

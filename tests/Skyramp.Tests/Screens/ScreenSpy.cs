using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Ads;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Screens;

/// <summary>
/// Stands in for everything the screens call out to: the mission manager and the race, the
/// character, the free-mode level manager, the control layout and the ad manager. It writes down
/// every call; an ad is held until the test lets it close.
/// </summary>
internal sealed class ScreenSpy : Behaviour, IMissionManager, IRace, ICheckpoint, ICharacter, IFreeModeLevel,
    IInputLayout, IPadPlacement, IInterstitialAds
{
    private Action? _pendingAd;

    public List<string> Calls { get; } = new();

    public int CP { get; set; } = 3;

    public ICheckpoint? CurrentCheck => this;

    public float Nos => 0f;

    public int CurrentLevel => 0;

    public int LevelUnlock { get; set; }

    public int Coins => 100;

    public int WatchGetReswpawn => 3;

    public bool Replay { get; set; }

    public SceneObject? SteerPadObject { get; set; }

    /// <summary>Off, the ad manager shows no ad and goes straight on.</summary>
    public bool ShowsAds { get; set; }

    public void RetryMission(int cp) => Calls.Add($"retry {cp}");

    public void LostMission() => Calls.Add("lost");

    public void WinMission() => Calls.Add("win");

    public void PlayHorn() => Calls.Add("horn");

    public void OnClickGoMenu() => Calls.Add("menu");

    public void InputInteraction(int interaction) => Calls.Add($"interaction {interaction}");

    public void InputKill() => Calls.Add("kill");

    public void InputChangeControl(bool on) => Calls.Add($"character input {on}");

    public void InputPadX(float force) => Calls.Add($"padX {force:0.##}");

    public void InputPadY(float force) => Calls.Add($"padY {force:0.##}");

    public void OnClickGetInCar() => Calls.Add("get in");

    public void InterractWithCar(ICarInfo? info) => Calls.Add($"car park {info?.CarId}");

    public bool IsInCameraLookZone(Vector2 screenPoint) => true;

    public void SetControlRect() => Calls.Add("place pads");

    public void ShowAdUnit(Action continuation, string placement, bool forced)
    {
        Calls.Add($"ad {placement}");
        if (ShowsAds)
        {
            _pendingAd = continuation;
        }
        else
        {
            continuation();
        }
    }

    /// <summary>The ad on screen closes and its continuation runs.</summary>
    public void CloseAd()
    {
        var then = _pendingAd;
        _pendingAd = null;
        then?.Invoke();
    }

    /// <summary>A spy on its own object, named as the game looks it up, with a steering-wheel object of its own.</summary>
    public static ScreenSpy On(Engine engine, string objectName)
    {
        var spy = new SceneObject(objectName, engine).AddBehaviour<ScreenSpy>();
        spy.SteerPadObject = new SceneObject("Steer pad", engine);
        return spy;
    }
}

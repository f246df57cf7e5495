/*
 * Puts recording doubles, or the real HUD and touch controls, in place of the managers that the
 * car code finds through static Config. Each factory method creates a double, attaches it to its
 * own scene object and then stores it in the matching Config field. Doubles that record get the
 * one Calls list of this instance, so a test can assert the order of calls across several
 * managers. A manager that a test does not register is left unset by this class, which is how
 * tests cover its absence.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle.Game;

/// <summary>Registers stand-ins for the managers of later work; every call they get is written to <see cref="Calls"/>.</summary>
internal sealed class Managers
{
    private readonly Engine _engine;

    public Managers(Engine engine) => _engine = engine;

    /// <summary>
    /// Handed by reference to the recording doubles, so calls to different managers end up in one
    /// sequence, such as PlayHorn followed by WinMission.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>The real HUD and dialogs; the dialog manager registers itself.</summary>
    public ManageDialog Hud() => HudBuilder.Build(_engine).Dialog;

    public MissionDouble Mission() => Register(new MissionDouble { Calls = Calls }, d => Config.myMissionManager = d);

    public CharacterDouble Character() => Register(new CharacterDouble { Calls = Calls }, d => Config.MyCharacter = d);

    /// <summary>
    /// The race double has no Calls list, so using it leaves no trace in the recorded sequence;
    /// tests only set its gauge value.
    /// </summary>
    public RaceDouble Race(float nos) => Register(new RaceDouble { Nos = nos }, d => Config.MySmash = d);

    public CheckpointDouble Checkpoint(int cp) => Register(new CheckpointDouble { CP = cp, Calls = Calls }, d => Config.checkpointSmash = d);

    public FreeModeLevelDouble FreeModeLevel(int level) => Register(new FreeModeLevelDouble { CurrentLevel = level, Calls = Calls }, d => Config.TestGetInCar = d);

    public StoryLevelDouble StoryLevel(int level) => Register(new StoryLevelDouble { CurrentLevel = level }, d => Config.storyModeManager = d);

    /// <summary>The real on-screen controls; they register themselves.</summary>
    public ManageGUI Layout() => new SceneObject(ManageGUI.ObjectName, _engine).AddBehaviour<ManageGUI>();

    /// <summary>
    /// The manager joins the scene before it is published through the delegate, so code reading
    /// Config finds one that is already attached. Registering a second manager of the same type
    /// replaces the Config reference but leaves the first scene object in the engine.
    /// </summary>
    private T Register<T>(T manager, Action<T> into)
        where T : Behaviour
    {
        new SceneObject(typeof(T).Name, _engine).AddBehaviour(manager);
        into(manager);
        return manager;
    }
}

internal abstract class RecordingDouble : Behaviour
{
    /// <summary>
    /// A double created without Calls records into a private list of its own, so its calls would be
    /// missing from Managers.Calls.
    /// </summary>
    public List<string> Calls { get; init; } = new();
}

internal sealed class MissionDouble : RecordingDouble, IMissionManager
{
    public void LostMission() => Calls.Add("LostMission");

    public void WinMission() => Calls.Add("WinMission");

    public void RetryMission(int cp) => Calls.Add("RetryMission " + cp);

    public void OnClickGoMenu() => Calls.Add("OnClickGoMenu");
}

internal sealed class CharacterDouble : RecordingDouble, ICharacter
{
    public void InputKill() => Calls.Add("InputKill");

    /// <summary>
    /// The argument becomes part of the entry, so passing true records "InputChangeControl True";
    /// expected strings must use that capital letter.
    /// </summary>
    public void InputChangeControl(bool on) => Calls.Add("InputChangeControl " + on);

    /// <summary>
    /// The number is formatted with the current culture, so 0.5 is recorded with that culture's
    /// decimal separator.
    /// </summary>
    public void InputPadX(float force) => Calls.Add("InputPadX " + force);

    public void InputPadY(float force) => Calls.Add("InputPadY " + force);

    public void InputInteraction(int interaction) => Calls.Add("InputInteraction " + interaction);
}

internal sealed class RaceDouble : Behaviour, IRace
{
    public float Nos { get; set; }

    public ICheckpoint? CurrentCheck => null;

    public int WatchGetReswpawn => 3;
}

internal sealed class CheckpointDouble : RecordingDouble, ICheckpoint
{
    public int CP { get; set; }

    public int Coins { get; set; } = 100;

    public void PlayHorn() => Calls.Add("PlayHorn");
}

internal sealed class FreeModeLevelDouble : RecordingDouble, IFreeModeLevel
{
    public int CurrentLevel { get; set; }

    public int LevelUnlock { get; set; }

    public bool Replay { get; set; }

    public void OnClickGetInCar() => Calls.Add("OnClickGetInCar");

    /// <summary>
    /// A null car still records an entry, ending in a space after the method name.
    /// </summary>
    public void InterractWithCar(ICarInfo? info) => Calls.Add($"InterractWithCar {info?.CarId}");
}

internal sealed class StoryLevelDouble : Behaviour, ILevelManager
{
    public int CurrentLevel { get; set; }

    public int LevelUnlock { get; set; }
}

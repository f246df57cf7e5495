using System.Globalization;
using Skyramp.Game.Analytics;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>
/// Lives from the boot scene on: the catalogue sizes, scene loading by name, the total play time
/// and a few flags handed between scenes.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public int maxLevelRamp;

    public int maxLevelGT;

    /// <summary>One entry per car of the garage; left empty, it is made from the session's catalogue.</summary>
    public List<MenuEntry> listCarMenu = new();

    /// <summary>One entry per character, made like the cars'; character numbers are clamped to it.</summary>
    public List<MenuEntry> listCharacterMenu = new();

    /// <summary>Price of each character in "Coin".</summary>
    public List<int> listPrinceCharacter = new();

    public int maxCar;

    public int maxCharacter;

    /// <summary>Win-step marker handed between level selection, the GT manager and the win screen.</summary>
    public int StepWinGT;

    /// <summary>This launch was the first open.</summary>
    public bool isFirstSession;

    /// <summary>The remote configuration's values have been applied.</summary>
    public bool loadRemoveConfigSuccess;

    /// <summary>The analytics service is ready; events before that are dropped.</summary>
    public bool analyticsIsReady;

    /// <summary>Launch-milestone counter.</summary>
    public int CountSS = 1;

    /// <summary>Start of the current play-time slice, in whole seconds of real time.</summary>
    public int startTimePlay;

    /// <summary>The play-time total last saved, in seconds.</summary>
    public int timePlay;

    /// <summary>Debug build: everything unlocked at start.</summary>
    public bool DeBug;

    public void LoadScene(string name) => Engine.Scenes.Load(name);

    /// <summary>A saved or asked character number brought into the menu's range.</summary>
    public int ClampCharacterNumber(int number) => NumberChoice.Clamp(number, maxCharacter, "character");

    /// <summary>A saved or asked car number brought into the menu's range.</summary>
    public int ClampCarNumber(int number) => NumberChoice.Clamp(number, maxCar, "car");

    public void LogEventAnalytics(string name)
    {
        if (analyticsIsReady)
        {
            Tracker.Send(name);
        }
    }

    /// <summary>Adds the whole seconds since the last save to the stored total and starts a new slice.</summary>
    public void SaveTimePlay()
    {
        var now = (int)Clock.RealTime;
        var total = Keys.TimePlay.Get() + (now - startTimePlay);
        Keys.TimePlay.Set(total);
        timePlay = total;
        startTimePlay = now;
        if (Config.DEBUG)
        {
            Utils.Log("TimePLay :" + total);
        }

        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.time_play, value = total.ToString(CultureInfo.InvariantCulture) });
    }

    protected override void OnCreate()
    {
        Application.TargetFrameRate = StartUp.GameFrameRate;
        SceneObject.MarkKeepAcrossLoads();
        FillFromCatalogue(listCarMenu, MenuCatalogue.Cars);
        FillFromCatalogue(listCharacterMenu, MenuCatalogue.Characters);
        maxCharacter = listCharacterMenu.Count;
        maxCar = listCarMenu.Count;
        if (maxLevelGT == 0)
        {
            maxLevelGT = MenuCatalogue.GtLevels.Count;
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SaveTimePlay();
        }
    }

    protected override void OnAppQuit() => SaveTimePlay();

    // A boot scene may list its own entries; otherwise the menus offer what the content has.
    private static void FillFromCatalogue(List<MenuEntry> menu, IReadOnlyList<MenuEntry> catalogue)
    {
        if (menu.Count == 0)
        {
            menu.AddRange(catalogue);
        }
    }
}

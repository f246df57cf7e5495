using Skyramp.Game.Camera;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.LevelSelect;
using Skyramp.Game.Menus;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

// The live managers of the current scene. Each registers itself on creation; the next scene's
// instance overwrites it, so a reference is only good while its scene is loaded.
public static partial class Config
{
    public static CarPhysics? MyPlayer;

    public static ICharacter? MyCharacter;

    /// <summary>The character's object; destroyed and made again on respawn.</summary>
    public static SceneObject? MyCharacterGO;

    public static IBloodEffect? MyBlood;

    public static CameraMove? cameraMove;

    public static IMissionManager? myMissionManager;

    public static IRace? MySmash;

    /// <summary>The checkpoint created last.</summary>
    public static ICheckpoint? checkpointSmash;

    public static ManageDialog? MyManageDialog;

    public static ManageGUI? MyGUI;

    /// <summary>Root of every on-screen control; hiding it disables player input.</summary>
    public static SceneObject? AllControl;

    public static Skyramp.Game.Input.ControlSettings? MyControlSetting;

    public static IFreeModeLevel? TestGetInCar;

    /// <summary>The parked car created last.</summary>
    public static FreeMode.CarInfoSmash? carInfoSmash;

    /// <summary>The get-in of a level without the ramp levels' manager (the driving scene on foot).</summary>
    public static ICarEntry? carEntry;

    /// <summary>Where the get-in button and key go: the ramp levels' manager, else the level's own entry.</summary>
    public static ICarEntry? CarEntry => (ICarEntry?)TestGetInCar ?? carEntry;

    public static ILevelManager? storyModeManager;

    /// <summary>The level manager of the mode being played: the GT levels' in story mode, the ramp levels' in free mode.</summary>
    public static ILevelManager? ModeLevels => GAMEMODE == GameMode.StoryMode ? storyModeManager : TestGetInCar;

    public static ILevelSelection? loadMode;

    /// <summary>The free-mode tile that started last.</summary>
    public static LevelItem? levelItem;

    /// <summary>The GT tile that started last.</summary>
    public static LevelItemGT? levelItemGT;

    public static IGarageScreen? inGara;

    public static ICarCarousel? carManager;

    public static IFreeRoamHub? MyFreeMode;

    public static IGarageHub? garageSmash;

    public static IHomeMenu? homeMenu;

    public static ICoinAward? animCoin;

    public static IWinScreen? animUIWin;

    /// <summary>The shared button-click sound.</summary>
    public static AudioSource? MyAudioClic;

    private static void ResetRegistry()
    {
        MyPlayer = null;
        MyCharacter = null;
        MyCharacterGO = null;
        MyBlood = null;
        cameraMove = null;
        myMissionManager = null;
        MySmash = null;
        checkpointSmash = null;
        MyManageDialog = null;
        MyGUI = null;
        AllControl = null;
        MyControlSetting = null;
        TestGetInCar = null;
        carInfoSmash = null;
        carEntry = null;
        storyModeManager = null;
        loadMode = null;
        levelItem = null;
        levelItemGT = null;
        inGara = null;
        carManager = null;
        MyFreeMode = null;
        garageSmash = null;
        homeMenu = null;
        animCoin = null;
        animUIWin = null;
        MyAudioClic = null;
    }
}

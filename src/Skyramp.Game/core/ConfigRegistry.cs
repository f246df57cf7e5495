using Skyramp.Game.Camera;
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

    public static Behaviour? MyCharacter;

    /// <summary>The character's object; destroyed and made again on respawn.</summary>
    public static SceneObject? MyCharacterGO;

    public static Behaviour? MyBlood;

    public static CameraMove? cameraMove;

    public static Behaviour? myMissionManager;

    public static Behaviour? MySmash;

    /// <summary>The checkpoint created last.</summary>
    public static ICheckpoint? checkpointSmash;

    public static Behaviour? MyManageDialog;

    public static Behaviour? MyGUI;

    /// <summary>Root of every on-screen control; hiding it disables player input.</summary>
    public static SceneObject? AllControl;

    public static Skyramp.Game.Input.ControlSettings? MyControlSetting;

    public static Behaviour? TestGetInCar;

    public static ILevelManager? storyModeManager;

    public static Behaviour? loadMode;

    public static Behaviour? inGara;

    public static Behaviour? carManager;

    public static Behaviour? MyFreeMode;

    public static Behaviour? garageSmash;

    public static Behaviour? homeMenu;

    public static Behaviour? animCoin;

    public static Behaviour? animUIWin;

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
        storyModeManager = null;
        loadMode = null;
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

/*
 * Holds the shared mode state as public static fields, so a value outlives a scene change until
 * something writes it again, along with the touch codes and enums used to express it.
 */
namespace Skyramp.Game.Core;

public static partial class Config
{
    public const int touchNone = 0;

    public const int touchDown = 1;

    public const int touchMove = 2;

    public const int touchUpIn = 3;

    public const int touchUpOut = 4;

    public const int touchUp = 5;

    public enum GameMode
    {
        FreeMode = 0,
        StoryMode = 1,
    }

    public enum SceneEnum
    {
        Game = 0,
        Garage = 1,
    }

    public enum StatusGame
    {
        Start = 0,
        Stop = 1,
    }

    public enum PlayerControlEnum
    {
        Car = 0,
        Character = 1,
        Ragdoll = 2,
        None = 3,
    }

    /// <summary>
    /// Also selects what ModeLevels returns: StoryMode gives storyModeManager, any other value
    /// TestGetInCar.
    /// </summary>
    public static GameMode GAMEMODE;

    /// <summary>Kind of the current scene, set by start-up on every scene.</summary>
    public static SceneEnum SCENE;

    public static StatusGame STATUS;

    /// <summary>What the input drives and the camera follows.</summary>
    public static PlayerControlEnum PlayerControl;

    /// <summary>
    /// Called through Reset, which the static constructor runs too, so these values are in place
    /// before the first outside read. Each is its enum's zero member.
    /// </summary>
    private static void ResetMode()
    {
        GAMEMODE = GameMode.FreeMode;
        SCENE = SceneEnum.Game;
        STATUS = StatusGame.Start;
        PlayerControl = PlayerControlEnum.Car;
    }
}

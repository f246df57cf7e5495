namespace Skyramp.Game.Core;

public static partial class Config
{
    /// <summary>Idle: no input is processed.</summary>
    public const int stepRotation = 0;

    /// <summary>Active play.</summary>
    public const int stepInGame = 1;

    public const int stepFin = 2;

    public const int stepPause = 3;

    public const int stepSlowMotion = 4;

    /// <summary>Controls shown, waiting for the player's first input.</summary>
    public const int stepInGameButNotReady = 5;

    public const int stepFinFailed = 6;

    /// <summary>Controls hidden while the camera settles.</summary>
    public const int stepIntroCam = 7;

    public const int stepLoadingMission = 8;

    public const int stepWinMission = 9;

    public const int stepRefuel = 10;

    public const int stepShowMissions = 11;

    /// <summary>Paused by the low-frame-rate dialog.</summary>
    public const int stepPauseLowFps = 33;

    public const int mstepNone = 0;

    public const int mstepInGame = 1;

    public const int mstepEnd = 2;

    public static int Step;

    /// <summary>The step that was current when the game was paused.</summary>
    public static int LastStep;

    /// <summary>Phase of the race inside a level: mstepNone, mstepInGame or mstepEnd.</summary>
    public static int MissionStep;

    private static void ResetSteps()
    {
        Step = stepRotation;
        LastStep = stepRotation;
        MissionStep = mstepNone;
    }
}

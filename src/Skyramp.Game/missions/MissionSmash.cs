using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Game.Missions;

/// <summary>
/// The level's checkpoint race (Config.MySmash): the race clock, the boost gauge, the checkpoints
/// and the one a run restarts from, the respawn count and penalty, the driving music and the race
/// HUD. The level's start line, checkpoints and pick-ups feed it; the mission lifecycle
/// (<see cref="ManageMission"/>) resets and restarts it.
/// </summary>
public sealed partial class MissionSmash : Behaviour, IRace
{
    /// <summary>The clock when the start line is crossed: the countdown's four seconds.</summary>
    public const float StartClock = -4f;

    /// <summary>The boost is only used with more gas than this.</summary>
    public const float BoostGasThreshold = 0.8f;

    /// <summary>The music choice that keeps the level's own track.</summary>
    public const int SceneTrackChoice = 1;

    /// <summary>The level's checkpoints; checkpoint number n is entry n − 1.</summary>
    public List<CheckpointSmash> allCheckpoint = new();

    public CheckpointSmash? CurrentCheck;

    public float currentTime;

    /// <summary>The boost gauge, 0..1.</summary>
    public float Nos { get; set; } = 1f;

    /// <summary>Gauge used per second of boosting.</summary>
    public float SpeedUseNos = 1f;

    /// <summary>Gauge refilled per second on the ground.</summary>
    public float SpeedRecoveryNos = 1.5f;

    /// <summary>No respawn used in this run.</summary>
    public bool InOneGO = true;

    /// <summary>Respawns used.</summary>
    public int RS;

    /// <summary>Seconds a respawn past the first checkpoint adds.</summary>
    public int PenalityRespawn = 3;

    /// <summary>Seconds a time bonus takes off.</summary>
    public int BonusTimeTime = 5;

    public int WatchGetReswpawn { get; set; } = 3;

    /// <summary>The spawn checkpoint of a debug start.</summary>
    public int CPSpawnCarPos = 1;

    /// <summary>Who the player controls at a debug start.</summary>
    public Config.PlayerControlEnum startPlayerControl = Config.PlayerControlEnum.Character;

    /// <summary>A development switch: every saved key is deleted when the scene is made.</summary>
    public bool ResetPlayerPref;

    public AudioSource? audioBackground;

    public AudioSource? audioBonus;

    public SmashUI? smashUI;

    public ManageMission? manageMission;

    /// <summary>
    /// The level starts on foot among parked cars: the first start leaves the character and the cars
    /// where the level put them, and no one is walked into a car; the player picks one.
    /// </summary>
    public bool startOnFoot;

    /// <summary>The boost is being used.</summary>
    public bool isUsingNos;

    public CameraMove? myCameraMove;

    ICheckpoint? IRaceCheckpoints.CurrentCheck => CurrentCheck;

    protected override void OnCreate()
    {
        RS = 0;
        InOneGO = true;
        Config.MySmash = this;
        if (ResetPlayerPref)
        {
            PrefsStore.Current.DeleteAll();
        }

        Config.PlayerControl = Config.DEBUG ? startPlayerControl : Config.PlayerControlEnum.Character;
        RaceMusic.Choose(Engine, audioBackground);
    }

    protected override void OnStart()
    {
        myCameraMove = Config.cameraMove;
        if (startOnFoot)
        {
            ArmCheckpoint(1);
            return;
        }

        ResetRace(Config.DEBUG ? CPSpawnCarPos : 1);
        RetryStartRace();
    }
}

using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>
/// One checkpoint of the race: where a run from it puts the car (<see cref="Spawn"/>), what reaching
/// it pays, its top speed and whether the boost works from it on. Only the race's current
/// checkpoint is active, and only an active checkpoint counts when its trigger is reached, so its
/// coins and records are taken once. The last one created registers as Config.checkpointSmash.
/// </summary>
public sealed class CheckpointSmash : Behaviour, ICheckpoint
{
    public int CP { get; set; } = 1;

    public Transform? Spawn;

    /// <summary>Its trigger volume, the gate a run drives through.</summary>
    public Transform? Gate;

    public int Coins { get; set; } = 100;

    /// <summary>Top speed from this checkpoint, km/h; 0 keeps the car's own.</summary>
    public float MaxSpeed;

    /// <summary>No boost from this checkpoint on.</summary>
    public bool NoNos;

    public AudioSource? audioHorn;

    public bool isActive;

    public void SetActive(bool yes) => isActive = yes;

    /// <summary>Its trigger was reached: counts once while it is the race's active checkpoint.</summary>
    public void missionOK()
    {
        if (!isActive)
        {
            return;
        }

        isActive = false;
        PlayHorn();
        (Config.MySmash as MissionSmash)?.GetCheckpoint(this);
    }

    public void PlayHorn() => audioHorn?.Play();

    protected override void OnCreate() => Config.checkpointSmash = this;
}

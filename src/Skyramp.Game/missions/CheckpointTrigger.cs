using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>On a checkpoint's trigger volume: the car or the character going in reaches the checkpoint.</summary>
public sealed class CheckpointTrigger : Behaviour
{
    public CheckpointSmash? checkpoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Racers.IsRacer(other))
        {
            checkpoint?.missionOK();
        }
    }
}

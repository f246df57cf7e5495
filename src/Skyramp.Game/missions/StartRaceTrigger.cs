using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>The start line: the car or the character crossing it while the race waits at the start starts the race; later crossings do nothing.</summary>
public sealed class StartRaceTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Racers.IsRacer(other) && Config.MissionStep == Config.mstepNone)
        {
            (Config.MySmash as MissionSmash)?.StartRace();
        }
    }
}

using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>A pick-up the car or the character takes once: it gives its bonus to the race and is gone.</summary>
public abstract class RacePickup : Behaviour
{
    public bool once;

    /// <summary>Gives the bonus to <paramref name="race"/>.</summary>
    protected abstract void Give(MissionSmash race);

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !Racers.IsRacer(other) || Config.MySmash is not MissionSmash race)
        {
            return;
        }

        once = true;
        Give(race);
        Engine.Destroy(SceneObject);
    }
}

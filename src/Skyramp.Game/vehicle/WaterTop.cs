using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>A water surface (a trigger): the player's car going under it during play loses the run, unless a tunnel below holds the car.</summary>
public sealed class WaterTop : Behaviour
{
    /// <summary>The tunnel under this water, found among its children on creation.</summary>
    public WaterExcept? myTunnel;

    protected override void OnCreate() => myTunnel = SceneObject.GetBehaviourInChildren<WaterExcept>(includeInactive: true);

    protected override void OnTriggerEnter(Collider other)
    {
        var inPlay = Config.Step is Config.stepInGame or Config.stepInGameButNotReady;
        if (inPlay && myTunnel is not { exceptWater: true }
            && other.Layer == GameLayers.PlayerCar && other.Tag == LevelTags.TopWater)
        {
            Config.MyPlayer?.FailedWater();
        }
    }
}

using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// On the test road's dead zone: the player's car falling in is a loss, so the mission manager puts
/// it back on its start; a driver aboard is thrown out by the car itself.
/// </summary>
public sealed class DriveFall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Config.MyPlayer is { } car && other.AttachedRigidBody == car.thisRigidbody)
        {
            Config.myMissionManager?.LostMission();
        }
    }
}

using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.Vehicle;

// The car fell into water: the run is lost and the car tumbles and sinks slowly.
public sealed partial class CarPhysics
{
    public const float WaterDrag = 3f;
    public const float WaterAngularDrag = 0.8f;

    /// <summary>The tumble: about the car's own axes, the last two with a random sign each.</summary>
    private const float TumbleX = 30000f;
    private const float TumbleYZ = 20000f;

    /// <summary>Sinking in water, m/s², on top of the water's drag (gravity is off there).</summary>
    private const float SinkAcceleration = 1f;

    public void FailedWater()
    {
        MissionLink.LostMission(manageMission);
        Body.UseGravity = false;
        Body.Drag = WaterDrag;
        Body.AngularDrag = WaterAngularDrag;
        var tumbleY = TumbleYZ * Utils.nbRandomSens();
        var tumbleZ = TumbleYZ * Utils.nbRandomSens();
        Body.AddRelativeTorque(new Vector3(TumbleX, tumbleY, tumbleZ), ForceMode.Impulse);
        if (heliSplash != null)
        {
            heliSplash(Engine).Transform.Position = Transform.Position;
        }
    }

    /// <summary>Pulls a car without gravity (in the water) slowly down; every physics step, so any frame rate sinks alike.</summary>
    private static void Sink(RigidBody body)
    {
        if (!body.UseGravity)
        {
            body.AddForce(-Vector3.UnitY * SinkAcceleration, ForceMode.Acceleration);
        }
    }
}

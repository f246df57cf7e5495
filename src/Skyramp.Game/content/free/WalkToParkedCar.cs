using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.FreeMode;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Free;

/// <summary>
/// The autopilot on foot: the character walks to the closest parked car the player may drive and,
/// once at it, presses get-in; from there the driving autopilot takes the car.
/// </summary>
internal sealed class WalkToParkedCar : Behaviour
{
    protected override void OnFrame()
    {
        if (Config.SCENE != Config.SceneEnum.Garage || Config.TestGetInCar is not TestGetInCar manager || Config.MyCharacter is not Character character)
        {
            return;
        }

        if (manager.currentCar is { } near && near.isCarAvailable() && character.interaction?.state == CharacterInteraction.State.Move)
        {
            character.canControl = true;
            manager.OnClickGetInCar();
            Enabled = false;
            return;
        }

        if (ClosestAvailable(manager, character.Transform.Position) is not { } target)
        {
            Log.Warning("Autopilot: no parked car the player may drive; the character stays on foot.");
            Enabled = false;
            return;
        }

        character.canControl = false;
        character.moveTarget = WhereToGetIn(target);
    }

    /// <summary>The car's get-in volume beside the driver's door: walking at the car's middle ends against its bumper.</summary>
    private static Vector3 WhereToGetIn(CarInfoSmash car) =>
        car.GetBehaviour<CarPhysics>()?.interactionCar?.Transform.Position ?? car.Transform.Position;

    private static CarInfoSmash? ClosestAvailable(TestGetInCar manager, Vector3 from)
    {
        CarInfoSmash? closest = null;
        var best = float.PositiveInfinity;
        foreach (var car in manager.carInfoSmashes)
        {
            var distance = Vector3.DistanceSquared(from, car.Transform.Position);
            if (car.SceneObject.IsActiveInHierarchy && car.isCarAvailable() && distance < best)
            {
                best = distance;
                closest = car;
            }
        }

        return closest;
    }
}

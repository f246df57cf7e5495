using Skyramp.Game.Content.Levels;
using Skyramp.Game.Core;
using Skyramp.Game.FreeMode;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Free;

/// <summary>A ramp level's parked cars: each car of the list standing on its wheels where the level puts it, with its data.</summary>
internal static class ParkedCars
{
    /// <summary>Coins per place down the car list; the first car is everyone's.</summary>
    public const int PricePerCar = 2500;

    public static int PriceOf(int car) => car * PricePerCar;

    public static void Build(Engine engine, IReadOnlyList<ParkedCarPlacement> placements, TestGetInCar manager)
    {
        foreach (var placement in placements)
        {
            var car = engine.Resources.Load(ResourcePaths.SmashCar(placement.Car));
            if (car == null)
            {
                Log.Warning($"Parked car {placement.Car} is not a car of the list; left out.");
                continue;
            }

            car.Name = "Parked" + manager.AllCars.Count;
            var rotation = Rotations.Euler(0f, placement.Pose.YawDegrees, 0f);
            if (car.GetBehaviour<VehicleController>() is { } kit)
            {
                kit.PlaceOnGround(placement.Pose.Position, rotation);
            }
            else
            {
                car.Transform.SetPositionAndRotation(placement.Pose.Position, rotation);
            }

            var info = car.AddBehaviour(new CarInfoSmash { ID = CarIds.IdOf(placement.Car), PriceToUnlock = PriceOf(placement.Car) });
            manager.AllCars.Add(car);
            manager.carInfoSmashes.Add(info);
        }

        // Every car registers as the player's when made; none is until the player gets into one.
        Config.MyPlayer = null;
    }
}

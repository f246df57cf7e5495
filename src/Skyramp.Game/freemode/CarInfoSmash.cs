using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.FreeMode;

/// <summary>
/// A parked car's data, on its root: its garage ID, its price, whether the player has it, and its
/// own saved tire put back on when the scene starts (the car's start fits the tire of the car "car-id"
/// names, which is another car's while the choice is still to be made).
/// </summary>
public sealed class CarInfoSmash : Behaviour, ICarInfo
{
    /// <summary>Tires are numbered 0 to this.</summary>
    public const int HighestTire = 5;

    /// <summary>The garage ID (<see cref="CarIds"/>): the car's number + 1.</summary>
    public int ID = 1;

    /// <summary>0: every player has this car.</summary>
    public int PriceToUnlock;

    public int CarId => ID - 1;

    /// <summary>Owned ("car-" + ID is 1) or free.</summary>
    public bool isCarAvailable() => Keys.CarAvailable(ID).Get() == 1 || PriceToUnlock == 0;

    /// <summary>The tire the garage saved for this car (0 while none is saved), as the car driven gets its own.</summary>
    public void RestoreTire()
    {
        if (GetBehaviour<VehicleController>() is not { } kit)
        {
            return;
        }

        var tire = Keys.CarTire(ID).Get();
        if (tire is < 0 or > HighestTire)
        {
            Log.Warning($"CarInfoSmash: saved tire {tire} of car {ID} is not one of 0–{HighestTire}; using {Math.Clamp(tire, 0, HighestTire)}.");
        }

        VehicleController.ChangeWheelsFromRes(kit, Math.Clamp(tire, 0, HighestTire));
    }

    protected override void OnCreate() => Config.carInfoSmash = this;

    protected override void OnStart() => RestoreTire();
}

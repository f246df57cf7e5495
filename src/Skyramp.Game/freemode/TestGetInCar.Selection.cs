using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Game.FreeMode;

// The car park: which parked car the character stands at, its get-in button, and the get-in.
public sealed partial class TestGetInCar
{
    public const string StepInteract = "Interract";
    public const string StepNone = "None";

    /// <summary>Each frame the character walks freely: the parked car in reach, or none.</summary>
    public void InterractWithCar(ICarInfo? info)
    {
        var item = info as CarInfoSmash;
        if (ReferenceEquals(item, currentCar))
        {
            return;
        }

        currentCar = item;
        SelectUI(item != null ? StepInteract : StepNone);
    }

    public void SelectUI(string step)
    {
        if (step == Step)
        {
            return;
        }

        Step = step;
        switch (step)
        {
            case StepNone:
                GetInCar?.SetActive(false);
                Config.AllControl?.SetActive(true);
                break;
            case StepInteract:
                GetInCar?.SetActive(true);
                GetInOutCarUI(0);
                UpdateInfoCar();

                // A car not owned still becomes the choice the driving scenes read; it is never driven from here.
                Keys.CarId.Set(currentCar is { } car ? car.ID - 1 : 0);
                PrefsStore.Current.Flush();
                break;
        }
    }

    /// <summary>The get-in button only at a car the player may drive.</summary>
    public void UpdateInfoCar() => GetInCar?.SetActive(currentCar is { } car && car.isCarAvailable());

    /// <summary>
    /// The get-in: the character walks to the chosen car, which becomes the one driven; the on-foot
    /// view, the parked cars' choice and the controls go, and the countdown starts. The controls
    /// switch to the car only once the character is seated (the climb-in does it).
    /// </summary>
    public void OnClickGetInCar()
    {
        if (Config.SCENE != Config.SceneEnum.Garage)
        {
            // Out of the car it drove: the character walks back into that one.
            (Config.MyCharacter as Character)?.InputInteraction(true);
            return;
        }

        if (currentCar is not { } chosen || !chosen.isCarAvailable() || chosen.GetBehaviour<CarPhysics>() is not { } car)
        {
            Log.Warning("TestGetInCar: get-in without a parked car the player may drive in reach; ignored.");
            return;
        }

        Config.MyPlayer = car;
        (Config.MyCharacter as Character)?.InputInteraction(true);
        GetInOutCarUI(0);

        // The car park showed the button itself (the stored status stayed 0), so the status alone would leave it.
        GetInCar?.SetActive(false);
        Config.AllControl?.SetActive(false);
        Cam1?.SetActive(false);
        Cam2?.SetActive(true);
        Config.SCENE = Config.SceneEnum.Game;
        Config.STATUS = Config.StatusGame.Start;
        a?.SetActive(false);
        HideParkedCarsBut(chosen);
        StartSequence(Watting());
    }

    /// <summary>The other parked cars leave the level; the chosen one is now the player's car.</summary>
    private void HideParkedCarsBut(CarInfoSmash chosen)
    {
        foreach (var parked in AllCars)
        {
            if (!ReferenceEquals(parked, chosen.SceneObject))
            {
                parked.SetActive(false);
            }
        }
    }
}

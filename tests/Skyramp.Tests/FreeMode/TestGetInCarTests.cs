/*
 * Drives the ramp levels' manager through FreeRig, which loads the real scene on temporary levels
 * with two parked cars. Saved values are passed to the rig's constructor, because the scene reads
 * them while it loads. Tests then choose a car through InterractWithCar or by placing the
 * character, press the get-in button, let time pass and check the button, the stored car number
 * and who has the controls. Config, Keys and the preferences store are shared by the process,
 * hence the shared-state collection.
 */
using Skyramp.Game.Core;
using System.Numerics;
using Skyramp.Game.FreeMode;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.FreeMode;

/// <summary>The ramp levels' manager in its scene: the car park's choice and button, "car-id", the get-in and its countdown, the stored level.</summary>
[Collection(SharedState.Name)]
public sealed class TestGetInCarTests
{
    /// <summary>Car 3 (garage ID 4) is priced; car 0 (ID 1) is free.</summary>
    private const int PricedId = 4;

    /// <summary>
    /// Finds a car by its number, counted from zero; its garage ID is one higher. Single throws if
    /// the car is missing or there twice. Hidden cars are found as well.
    /// </summary>
    private static CarInfoSmash Parked(FreeRig rig, int car) => rig.Manager.carInfoSmashes.Single(c => c.CarId == car);

    [Fact]
    public void ARepeatedStatusOrStepChangesNothing()
    {
        using var rig = new FreeRig(s => s.SetInt(Keys.CarAvailable(PricedId).Name, 1));
        var manager = rig.Manager;
        Assert.Equal(0, manager.currentStatusInterrractCar);

        manager.GetInOutCarUI(1);
        Assert.True(manager.GetInCar!.ActiveSelf);
        // Hidden by hand, so that a repeated status which did its work again would turn the button
        // back on.
        manager.GetInCar.SetActive(false);
        manager.GetInOutCarUI(1);
        Assert.False(manager.GetInCar.ActiveSelf);

        manager.currentCar = Parked(rig, 3);
        manager.SelectUI(TestGetInCar.StepInteract);
        Assert.Equal(3, Keys.CarId.Get());
        // A marker value no parked car has: if the repeated step wrote the car's number again, 7
        // would turn back into 3.
        Keys.CarId.Set(7);
        manager.SelectUI(TestGetInCar.StepInteract);
        Assert.Equal(7, Keys.CarId.Get());

        // The character's every frame at the same car is one change only.
        manager.InterractWithCar(manager.currentCar);
        Assert.Equal(7, Keys.CarId.Get());
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    public void AParkedCarShowsWhenFreeOrOwned(int car, bool owned, bool shown)
    {
        using var rig = new FreeRig(s => s.SetInt(Keys.CarAvailable(PricedId).Name, owned ? 1 : 0));
        var parked = Parked(rig, car);
        Assert.Equal(shown, parked.SceneObject.ActiveSelf);

        // Called directly, as the character could not reach a hidden car. Its number is stored
        // even when it is locked; only the button stays away.
        rig.Manager.InterractWithCar(parked);
        Assert.Equal(shown, rig.Manager.GetInCar!.ActiveSelf);
        Assert.Equal(car, Keys.CarId.Get());
        // Read from the store by name as well, to show that the key's value really arrives there.
        Assert.Equal(car, PrefsStore.Current.GetInt(Keys.CarId.Name));
    }

    [Fact]
    public void EachParkedCarWearsItsOwnSavedTire()
    {
        // Tires are stored by garage ID: car 0 reads ID 1 and gets tire 3, car 3 reads ID 4, where
        // nothing is saved. The selected car 6 has tire 5 under ID 7, which must appear on neither
        // parked car.
        using var rig = new FreeRig(s =>
        {
            s.SetInt(Keys.CarTire(1).Name, 3);
            s.SetInt(Keys.CarId.Name, 6);
            s.SetInt(Keys.CarTire(7).Name, 5);
            s.SetInt(Keys.CarAvailable(PricedId).Name, 1);
        });

        Assert.Equal(["Tire Mud terrain"], TireNames(Parked(rig, 0)));
        Assert.Equal(["Tire Five-spoke silver"], TireNames(Parked(rig, 3)));
    }

    /// <summary>
    /// Takes the last child of each wheel's model as its tire. Distinct folds equal names, so a
    /// single name means that all wheels match.
    /// </summary>
    private static string[] TireNames(CarInfoSmash car) => car.GetBehaviour<VehicleController>()!.Wheels
        .Select(w => w.wheelModel!.GetChild(w.wheelModel.ChildCount - 1).SceneObject.Name).Distinct().ToArray();

    [Fact]
    public void LeavingEveryCarHidesTheButtonAndNoCarGivesCarIdZero()
    {
        // Starts at 5 so that the 0 at the end is a real write and not the default.
        using var rig = new FreeRig(s => s.SetInt(Keys.CarId.Name, 5));
        var manager = rig.Manager;
        manager.InterractWithCar(Parked(rig, 0));
        Assert.True(manager.GetInCar!.ActiveSelf);

        manager.InterractWithCar(null);
        Assert.Equal(TestGetInCar.StepNone, manager.Step);
        Assert.False(manager.GetInCar.ActiveSelf);
        Assert.True(Config.AllControl!.ActiveSelf);

        // The interact step without a current car falls back to car number 0.
        manager.SelectUI(TestGetInCar.StepInteract);
        Assert.Equal(0, Keys.CarId.Get());
    }

    [Fact]
    public void ALockedCarIsNeverTheOneDriven()
    {
        using var rig = new FreeRig();
        var locked = Parked(rig, 3);
        // Sets the choice directly, past the hidden button, so the check inside OnClickGetInCar is
        // what has to refuse.
        rig.Manager.currentCar = locked;

        rig.Manager.OnClickGetInCar();

        Assert.Null(Config.MyPlayer);
        Assert.Equal(Config.SceneEnum.Garage, Config.SCENE);
    }

    [Fact]
    public void GoAndTheControlsBothComeFiveSecondsAfterTheCountdownStarts()
    {
        using var rig = new FreeRig();
        rig.Manager.InterractWithCar(Parked(rig, 0));
        Assert.True(rig.Manager.GetInCar!.ActiveSelf);
        rig.Manager.OnClickGetInCar();
        Assert.False(rig.Manager.GetInCar.ActiveSelf);
        Assert.False(Config.AllControl!.ActiveSelf);
        Assert.Equal(Config.SceneEnum.Game, Config.SCENE);

        // The controls go to the car once the character is seated, not before the walk.
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);

        // Counts the lead time before the countdown and then 4.9 of its 5 seconds: "Go" is showing
        // but the game is not ready and the controls are still hidden.
        rig.Seconds(TestGetInCar.WaitBeforeCountdown + 4.9f);
        Assert.False(Config.MyManageDialog!.isReadyTime);
        Assert.False(Config.AllControl.ActiveSelf);
        Assert.True(rig.Manager.Digits!.Go.Shadow.SceneObject.ActiveSelf);

        // Reaches 5.04 s, where readiness, controls and the removal of "Go" must all have happened
        // together.
        rig.Seconds(0.14f);
        Assert.True(Config.MyManageDialog.isReadyTime);
        Assert.True(Config.AllControl.ActiveSelf);
        Assert.False(rig.Manager.Digits.Go.Shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSceneStartWalksNoOneIntoACar()
    {
        using var rig = new FreeRig();
        // Time enough for a walk or countdown started by mistake to show itself.
        rig.Seconds(6f);

        Assert.Null(Config.MyPlayer);
        Assert.Equal(Config.SceneEnum.Garage, Config.SCENE);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.True(Config.AllControl!.IsActiveInHierarchy);
        // Null, not StepNone: no step has been selected since the scene started.
        Assert.Null(rig.Manager.Step);
    }

    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(99, 0, 0, 2)]
    [InlineData(-4, 0, 0, 0)]
    [InlineData(0, 2, 1, 2)]
    [InlineData(0, 50, 1, 2)]
    public void TheStoredLevelIsShownAndKeptToTheLevels(int current, int unlock, int win, int shown)
    {
        // With no win pending the current level is used, held to 0..2: 99 becomes 2 and -4 becomes
        // 0. With the win flag at 1 the unlocked level is shown instead, so unlock 50 also gives
        // 2.
        using var rig = new FreeRig(
            s =>
            {
                s.SetInt(Keys.CurrentLevelMegaramp.Name, current);
                s.SetInt(Keys.UnlockLevelMegaramp.Name, unlock);
                s.SetInt(Keys.WinLevelMega.Name, win);
            },
            levels: 3);

        Assert.Equal(shown, TestGetInCar.CurrentLevel);
        Assert.Equal(new[] { shown }, Enumerable.Range(0, 3).Where(i => rig.Manager.LevelMega[i].ActiveSelf));
        // Only the shown level has children, so the other levels are left empty and not just
        // hidden.
        Assert.Equal(new[] { shown }, Enumerable.Range(0, 3).Where(i => rig.Manager.LevelMega[i].Transform.ChildCount > 0));
        // The win flag is spent on loading; otherwise the next load would jump to the unlocked
        // level again.
        Assert.Equal(0, Keys.WinLevelMega.Get());
        Assert.Equal(3, GameManager.Instance.maxLevelRamp);
        Assert.Equal(Math.Min(unlock, 2), TestGetInCar.LevelUnlock);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACarHiddenOrDestroyedWhileTheCharacterStandsAtItIsNoLongerTheChoice(bool destroy)
    {
        using var rig = new FreeRig();
        var free = Parked(rig, 0);
        // The place where the character can start to get in, taken from the car's own door
        // collider.
        var door = ((InteractiveObject)free.GetBehaviour<CarPhysics>()!.interactionCar!).interactionStartCollider!.Transform.Position;
        // Moves the physics body itself to 0.8 beside the door; the frames after it let the
        // character notice the car on its own.
        rig.Character.GetBehaviour<RigidBody>()!.Position = door + new Vector3(-0.8f, 0f, 0f);
        rig.Frames(5);
        Assert.Same(free, rig.Manager.currentCar);
        Assert.True(rig.Manager.GetInCar!.ActiveSelf);

        if (destroy)
        {
            rig.Engine.Destroy(free.SceneObject);
        }
        else
        {
            free.SceneObject.SetActive(false);
        }

        // The manager has to drop the car by itself, whether it is inactive or destroyed; no test
        // code tells it to.
        rig.Frames(2);

        Assert.Null(rig.Manager.currentCar);
        Assert.Equal(TestGetInCar.StepNone, rig.Manager.Step);
        Assert.False(rig.Manager.GetInCar.ActiveSelf);
    }

    [Fact]
    public void WalkingToAParkedCarAndDrivingItMakesThatCarThePlayers()
    {
        using var rig = new FreeRig(autopilot: true);
        var free = Parked(rig, 0);
        // A copy of the position, so driving the car later does not change it.
        var start = free.Transform.Position;

        // Covers the walk, getting in, the countdown and some driving, all done by the autopilot.
        rig.Seconds(32f);

        Assert.Same(free.GetBehaviour<CarPhysics>(), Config.MyPlayer);
        Assert.Equal(Config.PlayerControlEnum.Car, Config.PlayerControl);
        Assert.Equal(0, Keys.CarId.Get());
        Assert.False(Parked(rig, 3).SceneObject.ActiveSelf);
        // More than 20 units from the parking place shows that the car was driven and not only
        // entered.
        Assert.True(Vector3.Distance(start, free.Transform.Position) > 20f);
    }
}

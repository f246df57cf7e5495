/*
 * Checks what CarPhysics connects when it joins the kit's car: the callbacks the kit asks for
 * quality, skid sounds, contacts and buttons, the crash event, and the tire model read from the
 * saved garage. The callbacks are called directly, the crash is driven for real, and the tire
 * tests save keys before the controller is made and look for the model after one step.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class KitHookTests
{
    [Fact]
    public void OnCreationTheCarRegistersAndHooksTheGameIntoTheKit()
    {
        using var rig = new CarRig();

        Assert.Same(rig.Car, Config.MyPlayer);
        Assert.False(rig.Kit.useExhaustFlame);
        Assert.Equal(rig.Kit.maximumBrideSpeedDefaultInit, rig.Car.goalMaxSpeed);

        // Changed after the car was made, so the hook has to read the setting at each call and not
        // keep the value from creation.
        Config.Quality = -1;
        Assert.Equal(-1, rig.Kit.QualityLevel());
        rig.Car.isGrounded = false;
        Assert.False(rig.Kit.CanPlaySkidSound());
        rig.Car.isGrounded = true;
        Assert.True(rig.Kit.CanPlaySkidSound());

        Assert.True(rig.Kit.IgnoreContact(HitBy(rig, GameLayers.Character, SceneObject.Untagged)));
        Assert.True(rig.Kit.IgnoreContact(HitBy(rig, 0, LevelTags.NoDamage)));
        Assert.False(rig.Kit.IgnoreContact(HitBy(rig, 0, LevelTags.Terrain)));

        Assert.True(rig.Kit.ShowOnScreenButtons());
        Config.PlayerControl = Config.PlayerControlEnum.Ragdoll;
        Assert.False(rig.Kit.ShowOnScreenButtons());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(GameLayers.Character, false)]
    public void ACrashIntoAWallReachesTheGameUnlessTheWallIsHarmless(int wallLayer, bool damaged)
    {
        using var rig = new CarRig();
        // The wall is 1 m thick, so its near face stands at z = 11.5.
        rig.StaticBox("wall", new Vector3(0f, 1f, 12f), new Vector3(10f, 3f, 1f), layer: wallLayer);
        var damage = 0;
        rig.Car.GetCarDamageFunc += () => damage++;
        rig.Settle();

        // Relaunching before each step holds the car at 60 km/h, about 0.33 m a step, so it passes
        // z = 8 in some 24 steps.
        rig.StepUntil(() =>
        {
            rig.Launch(60f);
            return rig.CarObject.Transform.Position.Z > 8f;
        }, maxFrames: 100);
        // Ten more steps cover about 3.3 m, enough to carry the car's front into the wall.
        rig.Step(10);

        Assert.Equal(damaged, damage > 0);
    }

    /// <summary>
    /// Both ends count, so car numbers 0 to LastCarNumber take LastCarNumber + 1 entries.
    /// </summary>
    public static IEnumerable<object[]> CarNumbers => Enumerable.Range(0, StartUp.LastCarNumber + 1).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void AtTheStartEachCarWearsTheTireTheGarageSavedUnderItsId(int car)
    {
        // Every garage ID holds a different tire from its neighbours, so reading the wrong car's key shows.
        using var rig = new CarRig(dress: _ =>
        {
            // The keys are saved in the dress callback because it runs after the rig resets the
            // game state and before the controller is made.
            Keys.CarId.Set(car);
            for (var id = 0; id <= StartUp.LastCarNumber + 2; id++)
            {
                // Six tires, 0 to 5, repeat over the IDs: car 5 has ID 6 and wears Tire0.
                Keys.CarTire(id).Set(id % 6);
            }
        });

        rig.Step();

        // The garage's ID of a car is its number + 1.
        Assert.All(rig.Wheels, wheel => Assert.NotNull(wheel.wheelModel!.Find("Tire" + ((car + 1) % 6))));
    }

    /// <summary>
    /// Car 15 is read as car 13, whose key is 14, and car −3 as car 0 with key 1. Tires are held to
    /// 0 to 5, so 9 becomes 5 and −2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(15, 14, 2, "Tire2")]
    [InlineData(-3, 1, 3, "Tire3")]
    [InlineData(3, 4, 9, "Tire5")]
    [InlineData(3, 4, -2, "Tire0")]
    public void ASavedCarOrTireOutOfRangeIsKeptToTheCarsAndTiresThereAre(int savedCar, int tireKeyId, int savedTire, string tire)
    {
        using var rig = new CarRig(dress: _ =>
        {
            Keys.CarId.Set(savedCar);
            Keys.CarTire(tireKeyId).Set(savedTire);
        });

        rig.Step();

        Assert.All(rig.Wheels, wheel => Assert.NotNull(wheel.wheelModel!.Find(tire)));
    }

    /// <summary>
    /// The collision has no contact points and no motion, so the answer can rest only on the other
    /// object's layer and tag.
    /// </summary>
    private static Collision HitBy(CarRig rig, int layer, string tag) =>
        new(rig.StaticBox("other", new Vector3(40f, 0f, 0f), Vector3.One, tag: tag, layer: layer).GetBehaviour<Collider>()!, Array.Empty<ContactPoint>(), Vector3.Zero);
}

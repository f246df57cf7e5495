/*
 * Checks the car that VehicleTestBed sets up from a tuning and settings, and how its centre of
 * mass, wheel models and tyres behave afterwards. Most tests change something on the controller,
 * step the bed and then read the body or the wheels, since the change reaches them in a step. The
 * tyre tests cover three outcomes of ChangeWheelsFromRes: the tyre is found, the tyre is unknown,
 * and no path to tyres is configured. Failures are expected in the captured log, not as
 * exceptions.
 */
using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class BuilderTests
{
    /// <summary>
    /// Maps a tyre number to a resource key, so 3 asks for "tyres/3". The tests that leave these
    /// settings out exercise a car without a tyre library.
    /// </summary>
    private static readonly VehicleSettings Tyres = new() { TirePath = n => "tyres/" + n };

    [Theory]
    [InlineData(DriveWheels.Rear, false, true)]
    [InlineData(DriveWheels.Front, true, false)]
    [InlineData(DriveWheels.All, true, true)]
    public void TheBuilderSetsUpBodyMarkerAndWheelsFromTheTuning(DriveWheels drive, bool frontPowered, bool rearPowered)
    {
        // The governed speed (180) and the top speed (200) differ on purpose, so that mixing the
        // two up would fail the checks below.
        var tuning = new VehicleTuning { MassKg = 900f, Drive = drive, CenterOfMassM = new Vector3(0f, -0.4f, 0.2f), MaximumBrideSpeedDefaultInitKmh = 180f, TopSpeedKmh = 200f };
        using var bed = new VehicleTestBed(tuning, settings: new VehicleSettings { CarLayer = 5 });
        var car = bed.Car;

        Assert.All(Hierarchy(car.Transform), t => Assert.Equal(5, t.SceneObject.Layer));
        Assert.Equal(900f, bed.Body.Mass);
        Assert.True(bed.Body.NeverSleep);
        Assert.True(bed.Body.ContinuousCollision);
        Assert.Equal(tuning.CenterOfMassM, car.COM.LocalPosition);
        Assert.Equal(tuning.CenterOfMassM, bed.Body.CenterOfMass);
        Assert.Equal(180f, car.maximumBrideSpeedCurrent);
        Assert.Equal(200f, car.maxspeed);
        // The tuples read steer, power, handbrake: the front pair steers and has no handbrake, the
        // rear pair the reverse, and only power depends on the drive setting.
        Assert.All(new[] { car.FrontLeftWheelCollider, car.FrontRightWheelCollider }, w => Assert.Equal((true, frontPowered, false), (w.canSteer, w.canPower, w.canHandbrake)));
        Assert.All(new[] { car.RearLeftWheelCollider, car.RearRightWheelCollider }, w => Assert.Equal((false, rearPowered, true), (w.canSteer, w.canPower, w.canHandbrake)));
        Assert.All(car.Wheels, w => Assert.Equal(1, w.wheelModel!.ChildCount));
        // Left is negative X and forward is positive Z.
        Assert.True(car.FrontLeftWheelCollider.Transform.LocalPosition.X < 0f);
        Assert.True(car.FrontLeftWheelCollider.Transform.LocalPosition.Z > car.RearLeftWheelCollider.Transform.LocalPosition.Z);
    }

    [Fact]
    public void MovingTheMarkerMovesTheCentreOfMass()
    {
        using var bed = new VehicleTestBed();
        // The marker transform is the source of the body's centre of mass and is read again in a
        // step, so moving it at run time is enough.
        bed.Car.COM.LocalPosition = new Vector3(0f, -0.1f, 0.5f);

        bed.Step();

        Assert.Equal(new Vector3(0f, -0.1f, 0.5f), bed.Body.CenterOfMass);
    }

    [Fact]
    public void TheWheelModelsSitAtTheSuspensionAndSpinWithTheWheels()
    {
        using var bed = new VehicleTestBed();
        // Gives the suspension time to settle before the wheel's height is compared with its
        // radius.
        bed.Seconds(0.5f);
        var wheel = bed.Car.FrontLeftWheelCollider;
        Assert.InRange(Vector3.Distance(wheel.Center, wheel.wheelModel!.Position), 0f, 1e-4f);
        Assert.InRange(wheel.Center.Y, wheel.radius - 0.05f, wheel.radius + 0.05f);

        bed.Car.gasInput = 1f;
        bed.Car.steerInput = -1f;
        bed.Seconds(1f);

        // Rolling at the car's speed: rpm = v / r in turns per minute.
        var rolling = bed.SpeedKmh / 3.6f / wheel.radius * 60f / (2f * MathF.PI);
        // At 36 km/h, or 10 m/s, a wheel of radius 0.3 would turn at about 318 rpm. The 10 percent
        // either way leaves room for tyre slip under power.
        Assert.InRange(wheel.rpm, rolling * 0.9f, rolling * 1.1f);
        Assert.True(wheel.steerAngle < -10f);
        Assert.NotEqual(bed.Car.Transform.Rotation, wheel.wheelModel.Rotation);
    }

    [Fact]
    public void ChangeWheelsFromResReplacesEachTyreWithTheSettingsPathAndMirrorsTheRightHandOnes()
    {
        using var bed = new VehicleTestBed(settings: Tyres);
        bed.Engine.Resources.Register("tyres/3", engine => new SceneObject("Tire3", engine));
        var car = bed.Car;
        // ToArray takes the old tyres now; a lazy query would run after the swap and find the new
        // ones.
        var oldTires = car.Wheels.Select(w => w.wheelModel!.GetChild(0).SceneObject).ToArray();

        VehicleController.ChangeWheelsFromRes(car, 3);
        bed.Step();

        Assert.All(oldTires, tire => Assert.True(tire.IsDestroyed));
        foreach (var wheel in car.Wheels)
        {
            var tire = Assert.Single(wheel.wheelModel!.Children);
            Assert.Equal("Tire3", tire.SceneObject.Name);
            Assert.Equal(Vector3.Zero, tire.LocalPosition);
            // Wheels on the right, at positive X, get the same tyre mirrored by an X scale of -1.
            Assert.Equal(wheel.wheelModel.LocalPosition.X > 0f ? -1f : 1f, tire.LocalScale.X);
        }
    }

    [Fact]
    public void AnUnknownTyreIsLoggedAndTheWheelsStayBare()
    {
        using var bed = new VehicleTestBed(settings: Tyres);
        using var log = Log.Capture();

        VehicleController.ChangeWheelsFromRes(bed.Car, 9);
        bed.Step();

        // One error per wheel. The old tyres are gone even though no new one was found, so callers
        // cannot count on the wheels keeping them after a failed lookup.
        Assert.Equal(4, log.Count(LogLevel.Error));
        Assert.All(bed.Car.Wheels, w => Assert.Equal(0, w.wheelModel!.ChildCount));
    }

    [Fact]
    public void WithoutATyreLibraryTheSwapIsLoggedOnceAndTheWheelsKeepTheirTyres()
    {
        using var bed = new VehicleTestBed();
        // A tyre is registered under a plausible key to show that no default path is tried when
        // the settings give none.
        bed.Engine.Resources.Register("tire/Tire3", engine => new SceneObject("Tire3", engine));
        using var log = Log.Capture();

        VehicleController.ChangeWheelsFromRes(bed.Car, 3);
        bed.Step();

        // One error for the whole call, and unlike with an unknown tyre number the old tyres stay
        // on.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.All(bed.Car.Wheels, w => Assert.Equal("Tire", Assert.Single(w.wheelModel!.Children).SceneObject.Name));
    }

    [Fact]
    public void AControllerWithoutARigidBodySaysSoAndDoesNothing()
    {
        var engine = new Engine();
        using var log = Log.Capture();
        var car = new SceneObject("bare", engine).AddBehaviour(new VehicleController());
        car.gasInput = 1f;

        engine.Tick(0.02f);

        Assert.Contains(log.Messages, m => m.Contains("needs a RigidBody", StringComparison.Ordinal));
        // The marker exists even without a body, so code that reads COM still works, while the
        // throttle has no effect on the speed.
        Assert.NotNull(car.COM);
        Assert.Equal(0f, car.speed);
    }

    /// <summary>
    /// Yields the root first and then each subtree, so the layer check reaches nested objects such
    /// as the tyres.
    /// </summary>
    private static IEnumerable<Transform> Hierarchy(Transform root) => root.Children.SelectMany(Hierarchy).Prepend(root);
}

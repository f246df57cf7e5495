/*
 * Plays the drive scene through a DrivingRig and checks what the player would meet: the chosen car
 * and its tires, the start, the run clock, the camera, and the level's water, jump, moving deck
 * and terrain. The rig's arguments set the saved choices, the car picked for this run and whether
 * play begins on foot. Tests of the start and the clock use real key presses, while those of a
 * single place in the level set Config.Step and move the car's body there directly. Because Config
 * is static, the class shares a collection with the other scene tests, which keeps them from
 * running in parallel.
 */
using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Time;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Content.Drive;

[Collection(SharedState.Name)]
public class DriveSceneTests
{
    /// <summary>
    /// Written out here instead of read from DriveLayout, so moving the spawn in the layout fails
    /// these tests until this value is changed too.
    /// </summary>
    private static readonly Vector3 Spawn = new(-319f, 40f, -985f);

    [Fact]
    public void TheChosenCarIsThePlayerAtTheSpawnHeldUntilTheFirstThrottle()
    {
        using var rig = new DrivingRig(DriveScene.Name, saved => saved.SetInt("car-id", 3));

        var placed = rig.Player.Transform.Position;
        Assert.Equal(new Vector2(Spawn.X, Spawn.Z), new Vector2(placed.X, placed.Z));
        // A wheel's lowest point is its centre less its radius. Checked before the first frame, it
        // must be 0 to 10 cm above the spawn, so the car neither starts inside the road nor drops
        // onto it.
        Assert.All(rig.Kit.Wheels, wheel => Assert.InRange(wheel.Center.Y - wheel.radius - Spawn.Y, 0f, 0.1f));
        Assert.Equal(BodyMeshName(3), BodyMeshOf(rig));
        rig.Frames(50);

        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        Assert.Same(rig.Player.Transform, rig.Camera.target);
        // The full handbrake keeps the car in place while the game waits for the first throttle.
        Assert.Equal(1f, rig.Kit.handbrakeInput);
        var rest = rig.Player.Transform.Position;
        Assert.InRange(rest.Y, 40f, 41.5f);
        Assert.InRange(Vector2.Distance(new Vector2(rest.X, rest.Z), new Vector2(Spawn.X, Spawn.Z)), 0f, 0.5f);
    }

    [Fact]
    public void HoldingTheThrottleDrivesTheCarDownTheRoadWithTheCameraFollowing()
    {
        using var rig = new DrivingRig(DriveScene.Name);
        rig.Frames(25);

        rig.Script.Hold(Key.W);
        rig.Frames(150);

        var car = rig.Player.Transform.Position;
        var camera = rig.Camera.Transform.Position;
        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.InRange(car.Z - Spawn.Z, 5f, 200f);
        Assert.InRange(car.X, Spawn.X - 4f, Spawn.X + 4f);
        Assert.InRange(Vector3.Distance(camera, car), 3f, 10f);
        Assert.True(camera.Z < car.Z, "the camera should be behind the car");
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.E)]
    public void StartedOnFootWithAKeyHeldFromTheFirstFrameTheCarStaysOnTheRoad(Key held)
    {
        using var rig = new DrivingRig(DriveScene.Name, sessionCar: 3, onFootCharacter: 4);
        var placed = rig.Player.Transform.Position;
        rig.Script.Hold(held);

        rig.Frames(1);
        // On foot the run step is reached within the first frame, without the wait for a throttle
        // that a start in the car has.
        Assert.Equal(Config.stepInGame, Config.Step);
        var highest = placed.Y;
        for (var frame = 0; frame < 100; frame++)
        {
            rig.Frames(1);
            // Followed frame by frame, because a car that hopped and landed again would look
            // unmoved if only the first and last positions were compared.
            highest = MathF.Max(highest, rig.Player.Transform.Position.Y);
        }

        Assert.InRange(highest - placed.Y, 0f, 0.1f);
        Assert.InRange(Vector3.Distance(placed, rig.Player.Transform.Position), 0f, 0.5f);
        Assert.All(rig.Kit.Wheels, wheel => Assert.True(wheel.isGrounded, $"{wheel.Name} is off the road"));
    }

    [Fact]
    public void TheClockCountsTheGameTimeOfTheRunFromTheFirstThrottleNotFromTheLoad()
    {
        using var rig = new DrivingRig(DriveScene.Name);
        var dialog = Config.MyManageDialog!;
        // Slow first frames, as a window's first uploads make them, then a wait before driving.
        for (var i = 0; i < 3; i++)
        {
            // These ticks move the engine's clock on by its largest step, time that must not turn
            // up in the run's clock.
            rig.Engine.Tick(Clock.MaximumFrameTime);
        }

        rig.Frames(25);
        Assert.Equal(0f, dialog.timeRemaining);
        // The text reads one second more than timeRemaining: 0 shows as 00:01:000, and after 60
        // frames of 0.02 s the 1.2 s show as 00:02:200.
        Assert.EndsWith("00:01:000", dialog.TimePlay!.Text);

        rig.Script.Hold(Key.W);
        Assert.True(rig.FramesUntil(() => Config.Step == Config.stepInGame, maxFrames: 5), "the throttle should start the run");
        // Read once the step has changed, when the run's clock is still at zero, so the time
        // elapsed since then must match timeRemaining.
        var start = rig.Engine.Clock.Time;
        var parked = rig.Player.Transform.Position;
        rig.Frames(60);

        Assert.Equal(rig.Engine.Clock.Time - start, dialog.timeRemaining, 4);
        Assert.EndsWith("00:02:200", dialog.TimePlay.Text);
        Assert.True(rig.Player.Transform.Position.Z - parked.Z > 1f, "the car should have driven while the clock ran");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ReversedIntoTheStartBarrierTheCameraRisesOverTheRoof(int car)
    {
        using var rig = new DrivingRig(DriveScene.Name, sessionCar: car);
        rig.Frames(25);
        rig.Script.Hold(Key.Down);
        // The car has to be reversing fast before the next wait begins; a car still parked would
        // meet the condition for having been stopped at once.
        Assert.True(rig.FramesUntil(() => rig.Car.Speed < -10f, maxFrames: 300), "the car should reverse");
        Assert.True(rig.FramesUntil(() => MathF.Abs(rig.Car.Speed) < 0.1f, maxFrames: 300), "the barrier should stop the car");
        rig.Frames(50);

        var camera = rig.Camera.Transform.Position;
        // The bounds of the drawn parts are merged into one box, so its top is the roof of
        // whichever car is tested.
        var drawn = rig.Player.GetBehavioursInChildren<MeshRenderer>().Select(r => r.WorldBounds).Aggregate((a, b) => a.Encapsulate(b));
        Assert.True(camera.Z < rig.Player.Transform.Position.Z, "the camera should stay behind the car");
        Assert.True(camera.Y > drawn.Max.Y + 1f, $"the camera at {camera} should be well over the roof at {drawn.Max.Y}");
    }

    [Fact]
    public void ACarPickedForTheRunIsDrivenAndTheSavedChoiceStays()
    {
        using var rig = new DrivingRig(DriveScene.Name, saved => saved.SetInt("car-id", 2), sessionCar: 5);

        Assert.Equal(BodyMeshName(5), BodyMeshOf(rig));
        // The car picked for the run must not be written over the saved one.
        Assert.Equal(2, Keys.CarId.Get());
    }

    [Fact]
    public void CarTwelvePickedForTheRunWearsTheTireSavedForCarTwelve()
    {
        // Car 12 has the garage ID 13; the saved car and its neighbours hold other tires.
        using var rig = new DrivingRig(DriveScene.Name, saved =>
        {
            saved.SetInt("car-id", 2);
            saved.SetInt("car3-tire", 1);
            saved.SetInt("car12-tire", 2);
            saved.SetInt("car13-tire", 4);
            saved.SetInt("car14-tire", 3);
        }, sessionCar: 12);
        rig.Frames(2);

        Assert.Equal(BodyMeshName(12), BodyMeshOf(rig));
        // Each saved tire is different, so the result shows which key was read: 4 comes from
        // car13-tire, while 1 would mean the saved car's, 2 the plain car number's and 3 the next
        // car's.
        var worn = "Tire " + TireCatalogue.Models[4].Name;
        // Single also fails when the previous tire is still on the wheel next to the new one.
        Assert.All(rig.Kit.Wheels, wheel => Assert.Equal(worn, Assert.Single(wheel.wheelModel!.Children).SceneObject.Name));
    }

    [Theory]
    [InlineData("through the tunnel", false)]
    [InlineData("into the pool", true)]
    public void OnlyTheWaterOutsideTheTunnelSinksTheCar(string route, bool sinks)
    {
        using var rig = new DrivingRig(DriveScene.Name);
        rig.Frames(5);
        // Starts the run without a throttle, so the car is not held at its start when the test
        // moves it.
        Config.Step = Config.stepInGame;
        var body = rig.Car.thisRigidbody!;
        if (route == "through the tunnel")
        {
            body.Position = new Vector3(DriveLayout.RoadX, DriveLayout.GroundY + 1f, DriveLayout.TrenchStartZ + 5f);
            body.Velocity = new Vector3(0f, 0f, 22f);
            rig.Script.Hold(Key.W);
            // Passing the pool's far end means the car has gone the whole way beneath the water
            // before its gravity is checked.
            Assert.True(rig.FramesUntil(() => rig.Player.Transform.Position.Z > DriveLayout.PoolEndZ + 20f, maxFrames: 600), "the car should come out of the tunnel");
        }
        else
        {
            // Two metres under the surface and 8 m in from the pool's edge, so the car is in the
            // water from the start.
            body.Position = new Vector3(DriveLayout.Pool.MinX + 8f, DriveLayout.WaterY - 2f, DriveLayout.Pool.Center.Y);
            rig.Frames(10);
        }

        // A sinking car is recognised by its body no longer using gravity.
        Assert.Equal(sinks, !body.UseGravity);
    }

    [Fact]
    public void TheJumpsLipLetsTheCameraGoInSlowMotion()
    {
        using var rig = new DrivingRig(DriveScene.Name);
        rig.Frames(5);
        Config.Step = Config.stepInGame;

        // Puts the car 1.5 m above the top of the jump and 3 m short of its far end, so it reaches
        // the lip without a run-up.
        rig.Car.thisRigidbody!.Position = DriveLayout.JumpFoot + new Vector3(0f, DriveLayout.JumpSize.Y + 1.5f, DriveLayout.JumpSize.Z - 3f);
        rig.Frames(20);

        Assert.True(rig.Camera.isDecroching);
        // The upper limit is below 1 so that normal speed fails; the scale may be anywhere on its
        // way into or out of slow motion.
        Assert.InRange(rig.Engine.Clock.TimeScale, 0.3f, 0.99f);
    }

    [Fact]
    public void TheSlidingDeckCarriesTheCarAcrossTheRoad()
    {
        using var rig = new DrivingRig(DriveScene.Name);
        rig.Frames(5);
        Config.Step = Config.stepInGame;
        var deck = rig.Engine.Find(ShuttleDeck.Name)!;
        rig.Car.thisRigidbody!.Position = deck.Transform.Position + new Vector3(0f, 1f, 0f);

        rig.Frames(40);
        // Measured after 40 frames, when the car has landed, so the drop onto the deck does not
        // count as sliding.
        var carOnDeck = rig.Player.Transform.Position.X - deck.Transform.Position.X;
        rig.Frames(40);

        Assert.Same(deck.Transform, rig.Player.Transform.Parent);
        // The car may shift by half a metre on the deck; one that stayed still while the deck slid
        // away would be left behind.
        Assert.InRange(rig.Player.Transform.Position.X - deck.Transform.Position.X - carOnDeck, -0.5f, 0.5f);
    }

    [Fact]
    public void OnlyTheRoughPatchIsTerrainAndTheLevelDrawsInFewCalls()
    {
        using var rig = new DrivingRig(DriveScene.Name);

        var terrain = rig.Engine.Objects.Where(o => o.Tag == LevelTags.Terrain).ToList();
        var vertices = terrain.SelectMany(o => o.GetBehaviours<MeshCollider>()).SelectMany(c => c.Vertices).ToList();
        // Needed because the check below passes on an empty list, which would hide a level without
        // any terrain.
        Assert.NotEmpty(vertices);
        Assert.All(vertices, v => Assert.True(
            v.X >= DriveLayout.OffRoad.MinX && v.X <= DriveLayout.OffRoad.MaxX && v.Z >= DriveLayout.OffRoad.MinZ && v.Z <= DriveLayout.OffRoad.MaxZ,
            $"terrain at {v} is outside the rough patch"));

        // Counts the live renderers directly under the Level object; splitting the level into many
        // small meshes would push this past 60.
        var levelDraws = MeshRenderer.Live(rig.Engine).Count(r => r.Transform.Parent?.SceneObject.Name == "Level");
        Assert.InRange(levelDraws, 1, 60);
    }

    private static string BodyMeshName(int car) => CarCatalogue.Models[car].Name + " body";

    /// <summary>
    /// Finds the car by the first mesh whose name ends in " body". Without one the result is null,
    /// which fails the comparison with BodyMeshName.
    /// </summary>
    private static string? BodyMeshOf(DrivingRig rig) =>
        rig.Player.GetBehavioursInChildren<MeshRenderer>().Select(r => r.Mesh?.Name).FirstOrDefault(n => n != null && n.EndsWith(" body", StringComparison.Ordinal));
}

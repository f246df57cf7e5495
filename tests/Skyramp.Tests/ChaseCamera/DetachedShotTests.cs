/*
 * Checks the shot in which the camera leaves the car, flies on its own from a given point and then
 * returns to the chase. The tests start it with DecrocheAndGo or by driving into a tagged volume,
 * step the rig and read isDecroching, the pose, the field of view and the clock. They cover slow
 * motion, the flight itself, the cut to the first frame, a second request during a shot, and both
 * ways a shot ends. VectorTolerance lets positions be compared to within a distance.
 */
using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Vehicle;
using Skyramp.Tests.Vehicle.Game;

namespace Skyramp.Tests.ChaseCamera;

[Collection(SharedState.Name)]
public sealed class DetachedShotTests
{
    private static readonly Vector3 Start = new(5f, 3f, 10f);

    [Fact]
    public void SlowMotionSinksTo0Point3ForHalfTheShotThenClimbsBackWithThePhysicsStepFollowingTheScale()
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;
        var clock = rig.Engine.Clock;
        camera.DecrocheAndGo(Start, 20f, 2f, slowmotion: true);

        var samples = new List<(float Count, float Scale, float Step)>();
        Assert.True(rig.StepUntil(() =>
        {
            // The sample is taken before the end is tested, so the list also holds the frame on
            // which the shot finishes.
            samples.Add((camera.timescaleCount, clock.TimeScale, clock.PhysicsStep));
            return !camera.isDecroching;
        }, maxFrames: 2000), "the shot never ended");

        // The physics step shrinks with the time scale, so the number of steps per real second
        // stays the same: at scale 0.3 a step is 0.006 s.
        Assert.All(samples, s => Assert.Equal(0.02f * s.Scale, s.Step, 6));
        var firstHalf = samples.Where(s => s.Count < 1f).Select(s => s.Scale).ToList();
        var secondHalf = samples.Where(s => s.Count >= 1f).Select(s => s.Scale).ToList();
        // Comparing a list with its own sorted copy proves that it never turns back: the scale
        // only falls in the first half and only rises in the second.
        Assert.Equal(firstHalf.OrderByDescending(s => s), firstHalf);
        Assert.Equal(secondHalf.OrderBy(s => s), secondHalf);
        Assert.Equal(CameraMove.SlowestTimeScale, samples.Min(s => s.Scale), 3);
        Assert.Equal(1f, secondHalf.Last(), 3);
        // After the shot both clock values must be exactly the normal ones, as any remainder would
        // alter the speed of the game.
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(0.02f, clock.PhysicsStep);
        Assert.Equal(CameraMove.DefaultFieldOfView, camera.View!.FieldOfView);
    }

    [Fact]
    public void WithoutSlowMotionTheGameKeepsItsSpeedAndTheCameraFliesAlongTheCarsHeadingZoomingOut()
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;

        camera.DecrocheAndGo(Start, 20f, 2f, slowmotion: false);
        Assert.Equal(CameraMove.DetachedFieldOfView, camera.View!.FieldOfView);
        // 25 steps of 0.02 s are half a second: at speed 20 the camera has flown 10 m, and its
        // view has widened from 40 to 57.5 degrees.
        rig.Step(25);

        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
        Assert.Equal(Start + (Vector3.UnitZ * 10f), camera.Transform.Position, new VectorTolerance(0.05f));
        Assert.Equal(40f + (0.5f * 35f), camera.View.FieldOfView, 0.1f);
        var aim = rig.CarObject.Transform.Position + (Vector3.UnitY * camera.CAR_VectorUP);
        // A dot product of 1 between two unit vectors means the camera looks straight at the aim
        // point above the car.
        Assert.Equal(1f, Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(aim - camera.Transform.Position)), 3);
    }

    [Fact]
    public void TheShotCutsToItsStartAndIsNotDrawnAsASweepFromTheChasePosition()
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;
        rig.Step(10);

        camera.DecrocheAndGo(Start, 20f, 2f, slowmotion: false);
        // The two frames add up to 0.03 s, one and a half physics steps, so the last falls between
        // steps. A pose blended from the chase position would show up here, while the flight
        // itself covers well under 1 m.
        rig.Engine.Tick(0.01f);
        rig.Engine.Tick(0.02f);

        var (drawn, _) = rig.Engine.StepPoses.DrawnPose(camera.Transform);
        Assert.True(Vector3.Distance(Start, drawn) < 1f, $"drawn at {drawn}, the shot starts at {Start}");
    }

    [Fact]
    public void AShotStartedWhileAnotherRunsIsIgnored()
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;
        camera.DecrocheAndGo(Start, 20f, 1f, slowmotion: false);
        rig.Step(10);

        // The second request differs in start, speed, length and slow motion, so any part of it
        // that got through would show in the checks below.
        camera.DecrocheAndGo(new Vector3(-50f, 3f, 0f), 0f, 5f, slowmotion: true);
        rig.Step();

        Assert.Equal(Start.X, camera.decrochePos.X);
        Assert.Equal(100f, camera.timescaleCount, 1f);
        // With the 11 steps already run this makes 1.07 s, just past the first shot's 1 s and far
        // short of the 5 s asked for by the second.
        rig.Seconds(0.85f);
        Assert.False(camera.isDecroching);
    }

    [Fact]
    public void AStuntVolumeStartsATimedShotAndTheRampFinishAShotThatLastsUntilTheRespawn()
    {
        using var rig = LookAndFollowTests.CarInFocus();
        var camera = rig.Camera!;
        var stunt = ShotVolume(rig, LevelTags.DecrocheCam);
        var finish = ShotVolume(rig, LevelTags.Finish);

        rig.Enter(stunt);
        Assert.True(camera.isDecroching);
        rig.Seconds(1.1f);
        Assert.False(camera.isDecroching);

        rig.Enter(finish);
        rig.Seconds(5f);
        Assert.True(camera.isDecroching);

        camera.StopDecroche_Free();
        Assert.False(camera.isDecroching);
        Assert.Equal(CameraMove.DefaultFieldOfView, camera.View!.FieldOfView);
    }

    /// <summary>
    /// Both volumes get the same time and speed, so the tag alone explains why the finish shot
    /// outlasts its 1 s.
    /// </summary>
    private static Skyramp.Platform.Physics.Collider ShotVolume(CarRig rig, string tag)
    {
        var volume = rig.Volume(tag);
        volume.SceneObject.AddBehaviour(new DecrocheCam { DecrocheTime = 1f, DecrocheSpeed = 5f });
        return volume;
    }
}

/// <summary>Vectors equal to within a distance.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Equal values must share a hash code, and closeness gives no way to group vectors, so one
    /// constant serves them all.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}

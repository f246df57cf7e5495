/*
 * Checks the chase camera in a simulated scene: how far it may turn, how its opening sweep ends,
 * where it settles behind the car, and how walls and a ceiling change its place. Tests that need a
 * scene take a rig from CarInFocus, let time run with rig.Seconds and then compare the camera's
 * pose with the car's. The last test needs no scene and gives RoofLift.Lifted plain numbers. The
 * control mode is static in Config, so the class joins the SharedState collection, whose tests do
 * not run in parallel with one another.
 */
using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;

namespace Skyramp.Tests.ChaseCamera;

[Collection(SharedState.Name)]
public sealed class LookAndFollowTests
{
    [Fact]
    public void TheLookPitchStaysWithinTheCarsLimitsAndOnFootLookingDoesNothing()
    {
        using var rig = CarInFocus();
        var camera = rig.Camera!;

        // Turns add to the current angles, and the pitch is then clamped: 0 + 50 stops at 30,
        // while the yaw goes from its starting −110 to −105.
        camera.setRotate(50f, 5f, 0f);
        Assert.Equal(new Vector3(30f, -105f, 0f), camera.rotateView);

        // 30 − 100 would be −70, so the lower limit of −10 holds.
        camera.setRotate(-100f, 0f, 0f);
        Assert.Equal(-10f, camera.rotateView.X);

        // The camera's focus is not changed here; the static control mode alone makes setRotate
        // leave the angles as they are.
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        camera.setRotate(15f, 15f, 0f);
        Assert.Equal(new Vector3(-10f, -105f, 0f), camera.rotateView);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIntroSweepSpringsBackBehindTheCarUnlessTheResetIsHeldOff(bool springBack)
    {
        using var rig = CarInFocus();
        var camera = rig.Camera!;
        camera.setResetView(springBack);

        rig.Seconds(3f);

        // With the reset on, three seconds are enough for the yaw to run from −110 to zero and for
        // isRotation to drop. Held off, the angles stay where the sweep began.
        Assert.Equal(springBack ? Vector3.Zero : new Vector3(0f, -110f, 0f), camera.rotateView);
        Assert.Equal(!springBack, camera.isRotation);
    }

    [Fact]
    public void TheCameraSettlesBehindAndAboveTheCarLookingAtTheAimPoint()
    {
        using var rig = CarInFocus();
        var camera = rig.Camera!;

        rig.Seconds(4f);

        var aim = rig.CarObject.Transform.Position + (Vector3.UnitY * camera.CAR_VectorUP);
        // Nothing turns the car in this test, so behind it is −Z and the offset can be judged on
        // world axes.
        var offset = camera.Transform.Position - aim;
        Assert.Equal(camera.CAR_DistanceDefault, offset.Length(), 0.1f);
        Assert.True(offset.Z < -5f, $"camera at {camera.Transform.Position}");
        Assert.True(offset.Y > 0.5f, $"camera at {camera.Transform.Position}");
        Assert.Equal(1f, Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(-offset)), 3);
    }

    [Theory]
    [InlineData(GameLayers.CameraObstacle, Config.PlayerControlEnum.Car, true)]
    [InlineData(GameLayers.FarScenery, Config.PlayerControlEnum.Car, true)]
    [InlineData(0, Config.PlayerControlEnum.Car, false)]
    [InlineData(GameLayers.CameraObstacle, Config.PlayerControlEnum.Ragdoll, false)]
    public void AWallOnAnObstacleLayerPullsTheCameraInExceptForTheRagdoll(int layer, Config.PlayerControlEnum control, bool pulledIn)
    {
        using var rig = CarInFocus();
        var camera = rig.Camera!;
        // The wall is 0.5 deep, which puts its near face at z = −3.25. A camera held in front of
        // it is less than 3.2 behind the car.
        rig.StaticBox("wall", new Vector3(0f, 2f, -3.5f), new Vector3(10f, 6f, 0.5f), layer: layer);
        if (control == Config.PlayerControlEnum.Ragdoll)
        {
            // The hips are the car's own transform, so the ragdoll row is measured from the same
            // place as the car rows.
            camera.RagdollHips = rig.CarObject.Transform;
            camera.ChangeControlFocus(control, true);
        }

        rig.Seconds(4f);

        var behind = rig.CarObject.Transform.Position.Z - camera.Transform.Position.Z;
        Assert.Equal(pulledIn, behind < 3.2f);
        Assert.Equal(pulledIn, camera.distance < 3.5f);
    }

    [Theory]
    [InlineData(2.6f, true)]
    [InlineData(3.25f, true)]
    [InlineData(6.5f, false)]
    public void AWallJustBehindTheCarLiftsThePulledInCameraOverTheRoofNotIntoTheBody(float wallBehind, bool lifted)
    {
        using var rig = CarInFocus();
        var camera = rig.Camera!;
        // The extra 0.25 is half the wall's depth, so the near face lies exactly wallBehind behind
        // the origin.
        rig.StaticBox("wall", new Vector3(0f, 2f, -wallBehind - 0.25f), new Vector3(10f, 6f, 0.5f), layer: GameLayers.CameraObstacle);

        rig.Seconds(4f);

        var car = rig.CarObject.Transform;
        var position = camera.Transform.Position;
        var local = car.InverseTransformPoint(position);
        var half = rig.Kit.GetBehaviour<BoxCollider>()!.Size * 0.5f;
        var roof = car.TransformPoint(new Vector3(0f, half.Y, 0f)).Y;
        Assert.True(camera.distance < wallBehind, "the wall should still pull the camera in");
        Assert.True(position.Z > car.Position.Z - wallBehind, $"the camera at {position} should stay in front of the wall");
        // Clamping the local position to the box gives the car's nearest point, so this measures
        // the real gap to the body, with 0.05 of slack.
        Assert.True(Vector3.Distance(local, Vector3.Clamp(local, -half, half)) > RoofLift.NearestGap - 0.05f, $"the camera at {position} is too close to the car");
        Assert.Equal(lifted, position.Y > roof + 1f);
        if (!lifted)
        {
            // Without a lift the camera must lie on the line from its target, at the pulled-in
            // distance.
            Assert.Equal(0f, Vector3.Distance(position, camera.targetPosition + (camera.direction * camera.distance)), 3);
        }

        // Lifted or not, it looks the way the pulled-in camera looks, towards the aim point.
        Assert.Equal(1f, Vector3.Dot(camera.Transform.Forward, -camera.direction), 3);
    }

    [Fact]
    public void TheLiftOverTheRoofStopsBelowACeiling()
    {
        using var rig = CarInFocus();
        var camera = rig.Camera!;
        // The near face is at z = −2.6, the same as the closest wall of the lift test, so the
        // camera wants to rise here.
        rig.StaticBox("wall", new Vector3(0f, 2f, -2.85f), new Vector3(10f, 6f, 0.5f), layer: GameLayers.CameraObstacle);
        rig.Seconds(1f);
        var roof = rig.CarObject.Transform.Position.Y + (rig.Kit.GetBehaviour<BoxCollider>()!.Size.Y * 0.5f);
        var ceiling = roof + 1.1f;
        // The ceiling comes after the first second because its height is taken from the car's roof
        // at that time. Its underside is 1.1 above the roof, and it spans z from −2.6 to −1.0.
        rig.StaticBox("ceiling", new Vector3(0f, ceiling + 0.25f, -1.8f), new Vector3(10f, 0.5f, 1.6f), layer: GameLayers.CameraObstacle);

        rig.Seconds(3f);

        Assert.InRange(camera.Transform.Position.Y, roof, ceiling - CameraMove.ObstacleProbeRadius + 0.01f);
    }

    /// <summary>
    /// The rows are, in order: far enough behind (2 m) to stay; level with the box's end, so a full
    /// 1.5 m over the roof; 0.9 m behind; 1.2 m beside; above the roof but still too near, as
    /// √(0.9² + 0.5²) ≈ 1.03; and 1.6 m over the roof, which stays. Only the height may change.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -4f, 0f, 0f, -4f)]
    [InlineData(0f, 0.5f, 2f, 0f, 2.5f, 2f)]
    [InlineData(0f, 0.2f, -2.9f, 0f, 2.2f, -2.9f)]
    [InlineData(2.1f, -0.4f, 0f, 2.1f, 1.9f, 0f)]
    [InlineData(0f, 1.5f, -2.9f, 0f, 2.2f, -2.9f)]
    [InlineData(0f, 2.6f, 0f, 0f, 2.6f, 0f)]
    public void TheCameraRisesUntilItIsTheGapFromTheCarsBox(float x, float y, float z, float liftedX, float liftedY, float liftedZ)
    {
        // A 1.8 × 2 × 4 box round the origin: its roof is at 1. Beside it or behind it, 0.9 m off rises
        // to 1.2 m over the roof and 1.2 m off to 0.9 m, so the camera is 1.5 m from the box's top edge.
        var car = new Bounds(Vector3.Zero, new Vector3(0.9f, 1f, 2f));

        var lifted = RoofLift.Lifted(new Vector3(x, y, z), car);

        Assert.Equal(liftedX, lifted.X, 4);
        Assert.Equal(liftedY, lifted.Y, 4);
        Assert.Equal(liftedZ, lifted.Z, 4);
    }

    /// <summary>The car on the ground with the camera on it from the scene's start; look pitch limits −10..30.</summary>
    internal static CarRig CarInFocus()
    {
        var rig = new CarRig(camera: true);
        // X is the lowest pitch and Y the highest.
        rig.Camera!.CAR_minAngle = new Vector2(-10f, 30f);
        rig.Camera.InitDistance = 5.6f;
        rig.Camera.InitHeight = 1.5f;
        rig.Camera.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        return rig;
    }
}

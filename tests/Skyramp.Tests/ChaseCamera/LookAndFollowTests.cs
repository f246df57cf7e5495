using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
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

        camera.setRotate(50f, 5f, 0f);
        Assert.Equal(new Vector3(30f, -105f, 0f), camera.rotateView);

        camera.setRotate(-100f, 0f, 0f);
        Assert.Equal(-10f, camera.rotateView.X);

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
        rig.StaticBox("wall", new Vector3(0f, 2f, -3.5f), new Vector3(10f, 6f, 0.5f), layer: layer);
        if (control == Config.PlayerControlEnum.Ragdoll)
        {
            camera.RagdollHips = rig.CarObject.Transform;
            camera.ChangeControlFocus(control, true);
        }

        rig.Seconds(4f);

        var behind = rig.CarObject.Transform.Position.Z - camera.Transform.Position.Z;
        Assert.Equal(pulledIn, behind < 3.2f);
        Assert.Equal(pulledIn, camera.distance < 3.5f);
    }

    /// <summary>The car on the ground with the camera on it from the scene's start; look pitch limits −10..30.</summary>
    internal static CarRig CarInFocus()
    {
        var rig = new CarRig(camera: true);
        rig.Camera!.CAR_minAngle = new Vector2(-10f, 30f);
        rig.Camera.InitDistance = 5.6f;
        rig.Camera.InitHeight = 1.5f;
        rig.Camera.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        return rig;
    }
}

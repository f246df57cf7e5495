using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// The test road's mission manager (Config.myMissionManager). There is no run to win or lose: a
/// loss, the pause screen's restart, the HUD's replay and a fall into the dead zone all put the car
/// back on its start, repaired and at rest, with the clock waiting for the first throttle again.
/// A player on foot or thrown out as a ragdoll gets the whole scene again, since the scene's start
/// makes the character.
/// </summary>
public sealed class DriveRestart : Behaviour, IMissionManager
{
    /// <summary>Seconds between a loss and the restart, so the "Wasted" banner is seen.</summary>
    public const float RespawnDelay = 1f;

    /// <summary>Where the camera waits behind a car put back on its start, in the car's frame.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3f, -6f);

    /// <summary>A loss restarts after <see cref="RespawnDelay"/>, or at once after the pause screen's restart; a second loss meanwhile changes nothing.</summary>
    public void LostMission()
    {
        if (Config.LostDirectShow)
        {
            Config.LostDirectShow = false;
            RetryMission(0);
        }
        else if (!IsInvoking(nameof(Restart)))
        {
            Invoke(nameof(Restart), Restart, RespawnDelay);
        }
    }

    public void WinMission() => Log.Info("Drive: the test road has no finish; the car drives on.");

    /// <summary>The road has one start, whatever the checkpoint.</summary>
    public void RetryMission(int cp)
    {
        CancelInvoke(nameof(Restart));
        Restart();
    }

    public void OnClickGoMenu() => GameManager.Instance.LoadScene(Constant.GARAGE);

    protected override void OnCreate() => Config.myMissionManager = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Config.myMissionManager, this))
        {
            Config.myMissionManager = null;
        }
    }

    private void Restart()
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Car && Config.MyCharacter != null)
        {
            GameManager.Instance.LoadScene(Engine.Scenes.ActiveScene ?? DriveScene.Name);
            return;
        }

        if (Config.MyPlayer is not { } car)
        {
            return;
        }

        // Off any moving deck first, so the start is a place in the world.
        car.Transform.SetParent(null);
        car.ResetAndRepare();
        car.vehicleController?.PlaceOnGround(StartUp.CarSpawnPosition, Quaternion.Identity);
        if (car.thisRigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Position = car.Transform.Position;
            body.Rotation = car.Transform.Rotation;
        }

        if (Config.cameraMove is { } camera)
        {
            camera.StopDecroche();
            camera.Transform.Position = car.Transform.Position + Vector3.Transform(CameraOffset, car.Transform.Rotation);
            Engine.StepPoses.Snap(camera.Transform);
            camera.ChangeControlFocus(Config.PlayerControlEnum.Car, true);
        }

        // The focus lets go of the handbrake; it holds again until the next throttle.
        car.InputReset(false);

        if (Config.MyManageDialog is { } hud)
        {
            hud.Waster?.SetActive(false);
            hud.isReadyTime = false;
            hud.timeRemaining = 0f;
        }

        Engine.FindObjectOfType<DriveStart>()?.AwaitFirstThrottle();
    }
}

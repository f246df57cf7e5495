using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.Vehicle;

// Every frame: speed, speed trail, governor, part cool-down and the get-in/out prompt.
public sealed partial class CarPhysics
{
    public const float KmhPerMps = 3.6f;

    /// <summary>Get-in/out status: the car is slow enough to leave.</summary>
    public const int GetOutAllowed = 2;

    /// <summary>Get-in/out status: too fast to leave.</summary>
    public const int GetOutTooFast = 0;

    /// <summary>Below this (km/h, on the ground) the player may get out; above <see cref="GetOutHideKmh"/> not.</summary>
    public const float GetOutShowKmh = 27f;

    public const float GetOutHideKmh = 33f;

    /// <summary>The trail shows only well into boost territory: this share of the boosted default top speed.</summary>
    private const float SpeedTrailShare = 0.85f;

    private const float FullSpeed01 = 30f;

    /// <summary>The last status the prompt rule set; it stays while the speed is between the two thresholds.</summary>
    public int GetInOutStatus { get; private set; } = GetOutTooFast;

    protected override void OnFrame()
    {
        if (vehicleController == null || thisRigidbody == null)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        Speed = Vector3.Dot(thisRigidbody.Velocity, Transform.Forward);
        Speed01 = Math.Clamp(MathF.Abs(Speed) / FullSpeed01, 0f, 1f);
        UpdateSpeedTrail();
        vehicleController.maximumBrideSpeedCurrent = Smooth.Lerp(
            vehicleController.maximumBrideSpeedCurrent, goalMaxSpeed, dt * SPEED_REACH_BOOSTSPEED);
        if (WaitUntilNextDestruct > 0f)
        {
            WaitUntilNextDestruct -= dt;
        }

        if (Config.PlayerControl == Config.PlayerControlEnum.Car)
        {
            UpdateGetInOutPrompt();
        }
    }

    private void UpdateSpeedTrail()
    {
        var threshold = Kit.maximumBrideSpeedDefaultInit * COEF_BOOST_SPEED * SpeedTrailShare;
        var wanted = Config.Quality >= 0 && Speed * KmhPerMps > threshold;
        if (wanted != isSpeedTrailActive)
        {
            SetSpeedTrail(wanted);
        }
    }

    private void SetSpeedTrail(bool on)
    {
        isSpeedTrailActive = on;
        if (SpeedTrail != null)
        {
            EffectEmission.Set(SpeedTrail, on);
        }
    }

    private void UpdateGetInOutPrompt()
    {
        var kmh = MathF.Abs(Speed) * KmhPerMps;
        if (kmh < GetOutShowKmh && isGrounded)
        {
            SetGetInOutStatus(GetOutAllowed);
        }
        else if (kmh > GetOutHideKmh)
        {
            SetGetInOutStatus(GetOutTooFast);
        }
    }

    private void SetGetInOutStatus(int status)
    {
        GetInOutStatus = status;
        HudLink.GetInOutCarUI(status);
    }
}

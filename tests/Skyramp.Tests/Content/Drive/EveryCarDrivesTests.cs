using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Content.Cars;
using Skyramp.Tests.Core;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Content.Drive;

/// <summary>Every car, with only the throttle held down the driving scene's road: it drives, stays on its wheels and comes through the glass and the kicker.</summary>
[Collection(SharedState.Name)]
public class EveryCarDrivesTests
{
    private const int FramesPerSecond = 50;
    private const float PastTheKickerZ = -830f + 60f;
    private const float MaxTiltDeg = 30f;
    private const int SettleFrames = 25;

    /// <summary>From this speed on the car is rolling: the road and open ground are compared from there.</summary>
    private const float RollingKmh = 2f;

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void FullThrottleDownTheStraightPullsOnFourWheelsUprightAndAsFastAsOnOpenGroundUpToTheGlass(int car)
    {
        using var rig = DriveAway(car);
        float atSix = 0f, top = 0f, tilt = 0f;
        int beforeGlass = 0, allDown = 0;
        for (var frame = 1; frame <= 10 * FramesPerSecond; frame++)
        {
            rig.Frames();
            var speed = rig.Kit.speed;
            atSix = frame == 6 * FramesPerSecond ? speed : atSix;
            // The run's start takes its own time to let the car go; only the road is compared.
            if (rig.Player.Transform.Position.Z < DriveLayout.GlassZ - 1f && (beforeGlass > 0 || speed >= RollingKmh))
            {
                beforeGlass++;
                top = MathF.Max(top, speed);
                allDown += rig.Kit.Wheels.All(w => w.isGrounded) ? 1 : 0;
            }

            tilt = MathF.Max(tilt, TiltDeg(rig.Player.Transform));
        }

        Assert.True(atSix > 60f, $"{atSix:0} km/h at 6 s");
        Assert.True(allDown >= 0.95f * beforeGlass, $"four wheels down in {allDown} of {beforeGlass} steps before the glass");
        Assert.True(tilt < MaxTiltDeg, $"rolled or pitched {tilt:0} degrees");

        // The glass and the kicker slow any car down; up to the glass the road is as open as flat ground.
        var openGroundTop = TopSpeedOnOpenGround(car, beforeGlass);
        Assert.True(top >= 0.9f * openGroundTop, $"{top:0} km/h down the road to the glass, {openGroundTop:0} km/h on open ground in the same time");
    }

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void ThrottleOnlyCarriesTheCarThroughTheGlassAndOverTheKickerOnItsWheels(int car)
    {
        using var rig = DriveAway(car);

        var through = rig.FramesUntil(() => rig.Player.Transform.Position.Z > PastTheKickerZ, maxFrames: 20 * FramesPerSecond);

        Assert.True(through, $"stuck at {rig.Player.Transform.Position}, up {rig.Player.Transform.Up}");
        Assert.True(rig.Player.Transform.Up.Y > 0.7f, $"up is {rig.Player.Transform.Up}");
        Assert.True(rig.Kit.speed > 10f, $"{rig.Kit.speed:0} km/h");
    }

    private static DrivingRig DriveAway(int car)
    {
        var rig = new DrivingRig(DriveScene.Name, sessionCar: car);
        rig.Frames(SettleFrames);
        rig.Script.Hold(Key.W);
        return rig;
    }

    /// <summary>Roll or pitch, whichever is larger: how far the car's up has turned from the world's.</summary>
    private static float TiltDeg(Transform car) => MathF.Acos(Math.Clamp(car.Up.Y, -1f, 1f)) * Rotations.Rad2Deg;

    /// <summary>The fastest the car goes on open flat ground, after the same settling as on the road, in <paramref name="frames"/> of full throttle once rolling.</summary>
    private static float TopSpeedOnOpenGround(int car, int frames)
    {
        using var ground = new OpenGround(car);
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            ground.Frame();
        }

        ground.FullThrottle();
        var top = 0f;
        for (var frame = 0; frame < frames;)
        {
            ground.Frame();
            if (frame > 0 || ground.Speed >= RollingKmh)
            {
                frame++;
                top = MathF.Max(top, ground.Speed);
            }
        }

        return top;
    }
}

/*
 * Feeds scripted accelerometer readings, sticks and keys through a TouchRig and checks what the
 * touch source's inGyro reports after the next frames, and for steering also what reaches the kit
 * as steerInput. The expected numbers fit a scale of 90 degrees per g, with 35 degrees as full
 * steer and 20 degrees as full roll. Each reading is scripted before the frames that consume it.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;

namespace Skyramp.Tests.Touch;

[Collection(SharedState.Name)]
public class TiltTests
{
    /// <summary>
    /// With 0.2 g the tilt is 0.2 * 90 = 18 degrees, hence 18 / 35 of full steer with the sign
    /// kept. With 0.5 g it is 45 degrees, past the limit, so the result is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.2f, -18f / 35f)]
    public void TheSidewaysAccelerationSteersFullyAt35Degrees(float sidewaysG, float steer)
    {
        using var rig = new TouchRig(padMode: 0);
        rig.Driving.Script.Tilt(new Vector3(sidewaysG, 0f, -0.8f));
        rig.Frames(2);

        Assert.Equal(steer, rig.Source.inGyro.pitch, 4);
        Assert.Equal(steer, rig.Driving.Kit.steerInput, 4);
    }

    [Fact]
    public void TheRollReferenceFollowsTheDeviceWhileTheLevelWaitsAndFreezesAtTheFirstInput()
    {
        using var rig = new TouchRig(padMode: 0, step: Config.stepInGameButNotReady);
        var gyro = rig.Source.inGyro;
        rig.Driving.Script.Tilt(new Vector3(0f, 0.1f, -0.9f));
        rig.Frames();
        rig.Driving.Script.Tilt(new Vector3(0f, 0.2f, -0.9f));
        rig.Frames();
        // While the level waits the reference takes the latest reading, -(0.2 * 90) = -18, so roll
        // measured against it is zero.
        Assert.Equal(-18f, gyro.defaultRoll, 3);
        Assert.Equal(0f, gyro.roll, 4);

        // The first throttle starts the run; the device rolls on, the reference stays.
        rig.Touch(1, new Vector2(1150f, 150f), TouchPhase.Began);
        rig.Frames();
        Assert.Equal(Config.stepInGame, Config.Step);
        rig.Driving.Script.Tilt(new Vector3(0f, 0.3f, -0.9f));
        rig.Frames();

        Assert.Equal(-18f, gyro.defaultRoll, 3);
        // The device is now at -27 degrees. Against the frozen -18 that leaves -9, divided by the
        // 20 degree range.
        Assert.Equal(-9f / 20f, gyro.roll, 4);
    }

    [Theory]
    [InlineData("gamepad")]
    [InlineData("keyboard")]
    public void WithoutAnAccelerometerTheHorizontalAxisStandsInForTheTilt(string device)
    {
        using var rig = new TouchRig(padMode: 0);
        if (device == "gamepad")
        {
            rig.Driving.Script.Gamepad(new Vector2(-1f, 0f));
        }
        else
        {
            rig.Driving.Script.Hold(Key.Left);
        }

        // The keys ease the axis in at 3 per second.
        rig.Frames(25);

        Assert.Equal(-1f, rig.Source.inGyro.pitch, 4);
        Assert.Equal(-1f, rig.Driving.Kit.steerInput, 4);
    }
}

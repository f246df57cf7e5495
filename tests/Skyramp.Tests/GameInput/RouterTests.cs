/*
 * Checks what PlayerMove, the router between input and game, lets through at each game step. While
 * the level waits, throttle, boost or an on-foot stick move starts the run, steering is ignored,
 * and looking round already works. In play, throttle becomes all or nothing, steering is shaped by
 * Config.PadMode, and a boost holds full gas. Some tests go through scripted devices, others call
 * the router directly to test its own checks. A frame must run first, as the driver starts with
 * it.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Platform.Input;

namespace Skyramp.Tests.GameInput;

[Collection(SharedState.Name)]
public class RouterTests
{
    [Fact]
    public void ThrottleWhileTheLevelWaitsStartsTheRunAndReachesTheCarFromTheNextFrame()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGameButNotReady;
        rig.Frames();
        // The waiting level holds the car on its handbrake; starting the run lets it go.
        Assert.Equal(1f, rig.Kit.handbrakeInput);

        rig.Script.Hold(Key.W);
        rig.Frames();

        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.Equal(0f, rig.Kit.handbrakeInput);
        // The throttle that starts the run is used up by doing so, and gas follows with the next
        // frame's input.
        Assert.Equal(0f, rig.Kit.gasInput);

        rig.Frames();

        Assert.Equal(1f, rig.Kit.gasInput);
    }

    /// <summary>
    /// A trigger at 0.3 is about 0.22 past its dead zone, and that is already enough for a full
    /// pedal.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 1f, 0f)]
    [InlineData(0f, 0.3f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ThrottleIsFullThrottleFullBrakeOrNothing(float rightTrigger, float leftTrigger, float gas, float brake)
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();

        rig.Script.Gamepad(Vector2.Zero, rightTrigger: rightTrigger, leftTrigger: leftTrigger);
        rig.Frames(2);

        Assert.Equal((gas, brake), (rig.Kit.gasInput, rig.Kit.brakeInput));
    }

    [Fact]
    public void HoldingTheBoostWithThePedalReleasedKeepsFullThrottle()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();

        rig.Script.Hold(Key.LeftShift);
        rig.Frames(5);

        Assert.True(rig.Router.isUsingNos);
        Assert.True(rig.Car.wantToUseNos);
        // No pedal is down; the gas comes from the boost and must end with it.
        Assert.Equal(1f, rig.Kit.gasInput);

        rig.Script.Release(Key.LeftShift);
        rig.Frames(2);

        Assert.False(rig.Car.wantToUseNos);
        Assert.Equal(0f, rig.Kit.gasInput);
    }

    [Fact]
    public void ASecondBoostPressWithoutAReleaseDoesNothing()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();
        // Breaks(true) is a boost press. Its effects are then wiped by hand, so a second press
        // that did anything would show up as boost or gas.
        rig.Router.Breaks(true);
        rig.Car.wantToUseNos = false;
        rig.Kit.gasInput = 0f;

        rig.Router.Breaks(true);

        Assert.False(rig.Car.wantToUseNos);
        Assert.Equal(0f, rig.Kit.gasInput);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SteeringWhileTheLevelWaitsIsIgnoredAndDoesNotStartTheRun(int padMode)
    {
        using var rig = new DrivingRig();
        Config.PadMode = padMode;
        Config.Step = Config.stepInGameButNotReady;
        rig.Script.Hold(Key.D);

        // Steering is held from the first frame on, and ten frames of it must leave the step
        // unchanged, unlike a single frame of throttle.
        rig.Frames(10);

        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        Assert.Equal(0f, rig.Kit.steerInput);
    }

    /// <summary>
    /// Mode 1 multiplies by 0.7, so -0.5 gives -0.35. Mode 2 uses the wheel curve, here half the
    /// input: -0.6 gives -0.3. Mode 0 uses the tilt curve, which climbs to 1 at half travel and
    /// stays there: 0.25 gives 0.5 and -0.8 gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0.7f)]
    [InlineData(1, -0.5f, -0.35f)]
    [InlineData(2, 1f, 0.5f)]
    [InlineData(2, -0.6f, -0.3f)]
    [InlineData(0, 0.25f, 0.5f)]
    [InlineData(0, -0.8f, -1f)]
    public void SteeringIsShapedForTheSteeringMode(int padMode, float force, float steer)
    {
        using var rig = new DrivingRig();
        var settings = Config.MyControlSetting!;
        // The test sets its own curves, so the expected numbers do not depend on the tuning in
        // ControlSettings.
        settings.TURN_CURVE_WHEEL = new ResponseCurve(Vector2.Zero, new Vector2(1f, 0.5f));
        settings.TURN_CURVE_TILT = new ResponseCurve(Vector2.Zero, new Vector2(0.5f, 1f), Vector2.One);
        Config.PadMode = padMode;
        Config.Step = Config.stepInGame;
        rig.Frames();

        // The stick's dead zone (0.19) is stretched back to 0..1.
        rig.Script.Gamepad(new Vector2(MathF.CopySign(0.19f + (0.81f * MathF.Abs(force)), force), 0f));
        rig.Frames(2);

        Assert.Equal(steer, rig.Kit.steerInput, 4);
    }

    [Fact]
    public void ABoostPressWhileTheLevelWaitsStartsTheRunAndBoostsAtOnce()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGameButNotReady;
        rig.Frames();

        rig.Script.Hold(Key.LeftShift);
        rig.Frames();

        Assert.Equal(Config.stepInGame, Config.Step);
        // Unlike the throttle, a boost gives gas in the same frame that starts the run.
        Assert.Equal((0f, 1f), (rig.Kit.handbrakeInput, rig.Kit.gasInput));
        Assert.True(rig.Car.wantToUseNos);
    }

    [Fact]
    public void OnFootTheFirstStickMoveStartsTheRunAndOnlyThenReachesTheCharacter()
    {
        using var rig = new DrivingRig();
        var character = CollaboratorSpy.On(rig.Engine, "Character");
        Config.MyCharacter = character;
        Config.Step = Config.stepInGameButNotReady;
        rig.Frames();
        Config.PlayerControl = Config.PlayerControlEnum.Character;

        // A zero is no move and must not start the run. The first push of 0.5 starts it but is not
        // passed on, so the spy records one padY from two calls.
        rig.Router.CHAR_Turn(0f);
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        rig.Router.CHAR_Forward(0.5f);
        Assert.Equal(Config.stepInGame, Config.Step);
        rig.Router.CHAR_Forward(0.5f);
        rig.Router.CHAR_Turn(-1f);

        Assert.Equal(new[] { "padY 0.5", "padX -1" }, character.Calls);
    }

    [Theory]
    [InlineData(Config.stepRotation)]
    [InlineData(Config.stepPause)]
    [InlineData(Config.stepFinFailed)]
    [InlineData(Config.stepIntroCam)]
    public void OutsidePlayNothingReachesTheCar(int step)
    {
        using var rig = new DrivingRig();
        Config.Step = step;
        rig.Frames();

        // Called directly, so it is the router's own check of the step that has to hold these
        // back.
        rig.Router.CAR_Forward(1f);
        rig.Router.CAR_Turn(1f);
        rig.Router.Breaks(true);

        Assert.Equal(step, Config.Step);
        Assert.Equal((0f, 0f), (rig.Kit.gasInput, rig.Kit.steerInput));
        Assert.False(rig.Car.wantToUseNos);
    }

    [Fact]
    public void LookingRoundWorksWhileTheLevelWaitsAndThePitchIsClamped()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGameButNotReady;
        rig.Frames();
        var yaw = rig.Camera.rotateView.Y;

        // Pitch comes first, then yaw. The pitch of 100 stops at the upper limit of 40, while the
        // yaw takes its 30 in full.
        rig.Router.RotateView(100f, 30f);
        rig.Router.ResetView(false);

        Assert.Equal(DrivingRig.PitchLimits.Y, rig.Camera.rotateView.X);
        Assert.Equal(yaw + 30f, rig.Camera.rotateView.Y, 4);
        Assert.False(rig.Camera.isRetourAngleNormal);

        // From 40 this would reach -60, so the lower limit of -8 applies.
        rig.Router.RotateView(-100f, 0f);
        Assert.Equal(DrivingRig.PitchLimits.X, rig.Camera.rotateView.X);
    }

    [Fact]
    public void LookingRoundOutsidePlayIsIgnored()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepIntroCam;
        rig.Frames();
        var view = rig.Camera.rotateView;

        rig.Router.RotateView(10f, 30f);
        // In play this call would clear the swing-back flag; here the flag has to stay true.
        rig.Router.ResetView(false);

        Assert.Equal(view, rig.Camera.rotateView);
        Assert.True(rig.Camera.isRetourAngleNormal);
    }
}

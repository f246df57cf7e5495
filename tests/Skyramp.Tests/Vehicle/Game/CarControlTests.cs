/*
 * Checks the gear choice of CarGears.Shift by a table of numbers, then CarControl on a whole car,
 * from scripted keys through the kit's inputs to the MPH text.
 */
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class CarControlTests
{
    private static readonly float[] Ratios = { 4f, 2f, 1f };

    /// <summary>
    /// Engine rpm is wheel rpm times the gear's ratio. In gear 0, 1600 gives 6400, then 3200 in
    /// gear 1 and 1600 in gear 2, the first within limits. From gear 2, 900 is too low and gear 1
    /// gives 1800. Where no gear fits (5000, or 100 with at most 400) the current one stays.
    /// </summary>
    [Theory]
    [InlineData(0, 500f, 0)]
    [InlineData(0, 800f, 1)]
    [InlineData(0, 1600f, 2)]
    [InlineData(0, 5000f, 0)]
    [InlineData(2, 900f, 1)]
    [InlineData(2, 300f, 0)]
    [InlineData(2, 100f, 2)]
    public void TheGearboxPicksTheGearThatBringsTheRpmBackBetweenItsLimits(int current, float wheelRpm, int expected)
    {
        Assert.Equal(expected, CarGears.Shift(Ratios, current, wheelRpm, minRpm: 1000f, maxRpm: 3000f));
    }

    [Fact]
    public void TheKeysDriveAndSteerTheKitAndTheSpeedShowsInMph()
    {
        using var rig = new CarRig();
        var script = new InputScript();
        rig.Engine.ReadInput = script.ReadFrame;
        var text = new UiText();
        var control = rig.CarObject.AddBehaviour(new CarControl
        {
            mphText = text,
            FrontLeftWheel = rig.Kit.FrontLeftWheelCollider,
            FrontRightWheel = rig.Kit.FrontRightWheelCollider,
            RearWheel = rig.Kit.RearLeftWheelCollider,
        });
        rig.Settle();

        script.Hold(Key.Up).Hold(Key.Right);
        rig.Seconds(3f);

        Assert.True(rig.Kit.gasInput > 0.9f);
        Assert.InRange(rig.Kit.steerInput, 0.05f, 1f);
        var mph = rig.Body.Velocity.Length() * CarControl.MphPerMps;
        // The text must show the speed of the last frame, rounded to a whole number.
        Assert.Equal(MathF.Round(mph).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MPH", text.Text);
        Assert.True(mph > 10f, $"only {mph} MPH");
        Assert.True(control.EngineRPM > 0f);
    }
}

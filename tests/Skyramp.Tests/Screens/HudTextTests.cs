/*
 * Checks the HUD's clock and speed texts, both as formatted strings and as shown by the running
 * dialog. The clock cases call HudTexts.TimeText through a helper that supplies the buffer. The
 * others set the static Config state, advance frames on the rig and read the dialog's texts. The
 * displayed clock is one second ahead of the elapsed time, while timeRemaining holds the elapsed
 * time itself.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class HudTextTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// 64.5 seconds becomes 65.5 and reads 01:05:500. Minutes are not wrapped into hours, so a day
    /// reads 1440:01:000. Negative and NaN times read as zero elapsed.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:01:000")]
    [InlineData(59.2f, "01:00:200")]
    [InlineData(64.5f, "01:05:500")]
    [InlineData(0.25f, "00:01:250")]
    [InlineData(3599f, "60:00:000")]
    // A thousandth that rounds up carries into the seconds, and the seconds into the minutes.
    [InlineData(0.9996f, "00:02:000")]
    [InlineData(58.9996f, "01:00:000")]
    [InlineData(59.9996f, "01:01:000")]
    // As a float 0.9995 lies a hair under the half-thousandth, so it rounds down.
    [InlineData(0.9995f, "00:01:999")]
    [InlineData(0.0004f, "00:01:000")]
    [InlineData(0.0006f, "00:01:001")]
    // 1/16 s is an exact half-thousandth: it rounds away from zero.
    [InlineData(0.0625f, "00:01:063")]
    [InlineData(86400f, "1440:01:000")]
    [InlineData(1e7f, "166666:41:000")]
    [InlineData(-5f, "00:01:000")]
    [InlineData(float.NaN, "00:01:000")]
    public void TheClockShowsOneSecondMoreInMinutesSecondsAndThousandths(float elapsed, string shown) =>
        Assert.Equal("<size=30>TIME</size>\n\n" + shown, TimeText(elapsed));

    [Fact]
    public void AClockSummedFromFramesAlwaysReadsTheTimeToTheNearestThousandth()
    {
        // Summed as the HUD sums it, through ten minutes of uneven frames.
        var elapsed = 0f;
        for (var frame = 0; frame < 60_000; frame++)
        {
            elapsed += frame % 7 == 0 ? 1f / 144f : 1f / 60f;
            // Cuts off the fixed heading, leaving minutes, seconds and thousandths to be parsed on
            // their own.
            var parts = TimeText(elapsed)["<size=30>TIME</size>\n\n".Length..].Split(':');

            Assert.Equal(3, parts.Length);
            Assert.Equal(2, parts[1].Length);
            Assert.Equal(3, parts[2].Length);
            var shown = int.Parse(parts[0]) * 60 + int.Parse(parts[1]) + int.Parse(parts[2]) / 1000d;
            Assert.InRange(int.Parse(parts[1]), 0, 59);
            // Compares with the float sum itself, so drift in the summing doesn't count. Only
            // rounding to the nearest thousandth is allowed, at most half of one either way.
            Assert.InRange(shown - (elapsed + 1d), -0.0005, 0.0005);
        }
    }

    /// <summary>
    /// Even at the ends of the float range the text has to keep its shape, within the capacity the
    /// helper allocates.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    public void AnyClockFitsItsRoomAsMinutesSecondsAndThousandths(float elapsed) =>
        Assert.Matches(@"^<size=30>TIME</size>\n\n\d{2,}:[0-5]\d:\d{3}$", TimeText(elapsed));

    [Fact]
    public void TooLittleRoomForTheClockIsRefused() =>
        Assert.Throws<ArgumentException>(() => HudTexts.TimeText(0f, new char[10]));

    /// <summary>
    /// The sign is dropped and the value multiplied by four: -5 gives 20, and 0.1 gives 0.4, which
    /// reads 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, "20")]
    [InlineData(5f, "20")]
    [InlineData(0.1f, "0")]
    [InlineData(62.5f, "250")]
    [InlineData(300f, "1200")]
    public void TheSpeedIsFourTimesTheCarsSpeedWhicheverWayItGoes(float metresPerSecond, string number)
    {
        var car = AddCar(metresPerSecond);
        Config.PlayerControl = Config.PlayerControlEnum.Car;
        _rig.Frames();

        Assert.Equal(number + "\n<size=50>KM/H</size>", _rig.Dialog.SpeedText!.Text);
        // The test never sets MyPlayer, so this shows that the running game found the car by
        // itself.
        Assert.Same(car, Config.MyPlayer);
    }

    [Fact]
    public void OnFootTheSpeedReadsZeroAndTheClockIsHiddenUntilTheCarIsBack()
    {
        AddCar(10f);
        // The car still has a speed of 10, so the zero below comes from being on foot.
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        _rig.Frames();
        Assert.Equal("0\n<size=50>KM/H</size>", _rig.Dialog.SpeedText!.Text);
        Assert.False(_rig.Dialog.TimePanel!.ActiveSelf);

        Config.PlayerControl = Config.PlayerControlEnum.Car;
        _rig.Frames();
        Assert.Equal("40\n<size=50>KM/H</size>", _rig.Dialog.SpeedText.Text);
        Assert.True(_rig.Dialog.TimePanel.ActiveSelf);
    }

    [Fact]
    public void TheClockRunsOnlyWhileReadyAndStandsStillWhilePaused()
    {
        var dialog = _rig.Dialog;
        Assert.Equal(TimeText(0f), dialog.TimePlay!.Text);
        _rig.Frames(10);
        Assert.Equal(0f, dialog.timeRemaining);

        dialog.isReadyTime = true;
        _rig.Frames(50);
        // Fifty frames of the rig make one second; the ten before the flag was set must have added
        // nothing.
        Assert.Equal(1f, dialog.timeRemaining, 3);
        Assert.Equal(TimeText(dialog.timeRemaining), dialog.TimePlay!.Text);

        // A pause request opens the panel from this step, and that is what freezes the game clock.
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        _rig.Frames(50);
        Assert.Equal(1f, dialog.timeRemaining, 3);

        _rig.Pause.askForPause();
        _rig.Frames(5);
        // Five more frames add 0.1 to the time held during the pause, so resuming neither resets
        // the clock nor catches up.
        Assert.Equal(1.1f, dialog.timeRemaining, 3);

        dialog.isReadyTime = false;
        _rig.Frames(10);
        Assert.Equal(1.1f, dialog.timeRemaining, 3);
    }

    /// <summary>
    /// Uses a buffer of the advertised capacity, so every clock case also checks that this capacity
    /// is enough.
    /// </summary>
    private static string TimeText(float elapsed) => HudTexts.TimeText(elapsed, new char[HudTexts.TimeTextCapacity]).ToString();

    /// <summary>A car with no kit: its speed stays what the test sets.</summary>
    private CarPhysics AddCar(float speed)
    {
        // Captures what is logged while the car is created without its kit; the capture ends when
        // the method returns.
        using var quiet = Log.Capture();
        var car = new SceneObject("Player", _rig.Engine).AddBehaviour<CarPhysics>();
        car.Speed = speed;
        return car;
    }
}

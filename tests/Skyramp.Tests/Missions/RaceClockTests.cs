/*
 * Checks when the race clock runs, how it is shown, and the countdown that StartRace begins. The
 * clock advances only while Config.Step and Config.MissionStep both say in game, so tests that
 * need a fixed time set one of them to something else. It may be negative, both during the
 * countdown and after a bonus, and the HUD then shows zero.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;

namespace Skyramp.Tests.Missions;

/// <summary>The race clock and the start line.</summary>
[Collection(SharedState.Name)]
public sealed class RaceClockTests
{
    /// <summary>
    /// Each row breaks one of the two conditions and leaves the other in place, so neither is
    /// enough alone.
    /// </summary>
    [Theory]
    [InlineData(Config.stepPause, Config.mstepInGame)]
    [InlineData(Config.stepIntroCam, Config.mstepInGame)]
    [InlineData(Config.stepInGameButNotReady, Config.mstepInGame)]
    [InlineData(Config.stepInGame, Config.mstepNone)]
    [InlineData(Config.stepInGame, Config.mstepEnd)]
    public void TheClockStandsStillOutsidePlayInARunningRace(int step, int missionStep)
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Race.currentTime = 7f;
        Config.Step = step;
        Config.MissionStep = missionStep;
        rig.Seconds(1f);
        Assert.Equal(7f, rig.Race.currentTime);
    }

    [Fact]
    public void CrossingTheStartLineStartsTheCountdownClockOnceAndItShowsZeroUntilGo()
    {
        using var rig = new RaceRig();
        rig.Frames(2);
        // Drops whatever the race has scheduled so far, so that no delayed call lands in the
        // middle of the test.
        rig.Race.CancelInvoke();
        Config.Step = Config.stepInGame;
        var car = rig.Probe(GameLayers.PlayerCar);
        rig.Touch(car, RaceRig.StartLine.Center);
        Assert.Equal(Config.mstepInGame, Config.MissionStep);
        Assert.InRange(rig.Race.currentTime, MissionSmash.StartClock, MissionSmash.StartClock + 0.1f);
        Assert.Equal("00:00.<size=35>00</size>", rig.Ui.textTime!.Text);
        Assert.NotNull(rig.Engine.FindObjectOfType<CountDown>());

        rig.Leave(car);
        rig.Seconds(2f);
        rig.Touch(car, RaceRig.StartLine.Center);
        // Had the second crossing restarted the clock, it would be back within a few hundredths of
        // StartClock.
        Assert.True(rig.Race.currentTime > MissionSmash.StartClock + 1.5f, $"the clock went back to {rig.Race.currentTime}");
        Assert.Equal("00:00.<size=35>00</size>", rig.Ui.textTime.Text);

        rig.Seconds(5f);
        // About 7 seconds after the first crossing the display reads 3, so StartClock lies three
        // to four seconds below zero.
        Assert.StartsWith("00:03.", rig.Ui.textTime.Text);
    }

    [Fact]
    public void TheCountdownShowsThreeTwoOneGoOnItsBeatsAndIsGoneAtFiveSeconds()
    {
        using var rig = new RaceRig();
        rig.Frames(2);
        rig.Race.StartRace();
        var countDown = rig.Engine.FindObjectOfType<CountDown>()!;
        var steps = new List<(int Step, double At)>();
        var start = rig.Engine.Clock.Time;
        // At 0.02 s a frame, 260 frames cover 5.2 s, just past the five seconds at which the
        // countdown is gone.
        for (var frame = 0; frame < 260; frame++)
        {
            rig.Frames();
            // Only changes are recorded. Step is -1 before the first beat, so the list waits for 0
            // or more, and a destroyed countdown is no longer read.
            if (!countDown.SceneObject.IsDestroyed && (steps.Count == 0 ? countDown.Step >= 0 : steps[^1].Step != countDown.Step))
            {
                steps.Add((countDown.Step, rig.Engine.Clock.Time - start));
            }
        }

        Assert.Equal([0, 1, 2, 3], steps.Select(s => s.Step));
        // Rounding to a tenth absorbs the delay of up to a frame between a beat and the reading.
        Assert.Equal(CountDown.StepTimes, steps.Select(s => (float)Math.Round(s.At, 1)));
        Assert.True(countDown.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ACountdownWithItsSoundSourceOffShowsNoStep()
    {
        using var rig = new RaceRig();
        rig.Frames(2);
        rig.Race.StartRace();
        var countDown = rig.Engine.FindObjectOfType<CountDown>()!;
        countDown.source!.Enabled = false;
        rig.Seconds(4f);
        // The beats depend on the sound source: with it disabled, Step is still at its initial -1
        // after four seconds.
        Assert.Equal(-1, countDown.Step);
        Assert.Equal(string.Empty, countDown.text!.Text);
    }

    [Fact]
    public void ATimeBonusAtThreeSecondsGoesBelowZeroAndShowsZero()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        Config.Step = Config.stepPause;
        rig.Race.currentTime = 3f;
        var car = rig.Probe(GameLayers.PlayerCar);
        rig.Touch(car, RaceRig.TimeAt);
        // The bonus is taken off in full, 3 - 5 = -2; only the display stops at zero.
        Assert.Equal(-2f, rig.Race.currentTime);
        Assert.Equal("00:00.<size=35>00</size>", rig.Ui.textTime!.Text);
        Assert.Equal("BONUS\n-5sec", rig.Ui.textPenalityTime!.Text);
        Assert.Equal(SmashUI.BonusColor, rig.Ui.textPenalityTime.Color);
    }
}

/*
 * Covers the saving of best times at two depths: BestTimes.Record is called directly with awkward
 * times, and whole wins are run through RaceRig's mission. A lower time is better, and a saved
 * time of zero or below counts as no best. The comparison with the earlier best is returned as a
 * FinishTime, which the mission keeps in LastFinish.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;
using Skyramp.Tests.Core;

namespace Skyramp.Tests.Missions;

/// <summary>A won run's time is kept as the level's best only when it beats it, once per win, under its mode's key.</summary>
[Collection(SharedState.Name)]
public sealed class BestTimeTests
{
    /// <summary>Saved best, run's time: the best kept after, and how the run compares (NaN: no finish is recorded).</summary>
    [Theory]
    [InlineData(0f, 83.5f, 83.5f, true, true)]
    [InlineData(80f, 83.5f, 80f, false, false)]
    [InlineData(90f, 83.5f, 83.5f, false, true)]
    [InlineData(80f, 80f, 80f, false, false)]
    [InlineData(-5f, 83.5f, 83.5f, true, true)]
    [InlineData(80f, 0f, 80f, false, false)]
    [InlineData(80f, -2f, 80f, false, false)]
    [InlineData(80f, float.NaN, 80f, false, false)]
    [InlineData(80f, float.PositiveInfinity, 80f, false, false)]
    public void ARunReplacesTheBestOnlyWhenFaster(float saved, float run, float kept, bool first, bool newBest)
    {
        // The fixture writes the saved best before the session starts, so Record finds it as an
        // earlier run's result.
        _ = new GameSessionFixture(_ => Keys.BestTimeRamp(4).Set(saved));
        using var log = Log.Capture();

        var finish = BestTimes.Record(Keys.BestTimeRamp(4), run);

        Assert.Equal(kept, Keys.BestTimeRamp(4).Get());
        // A time must be finite and above zero to count as a finish. For the rest the saved best
        // is untouched, and the first and newBest columns are not checked.
        var isRun = float.IsFinite(run) && run > 0f;
        Assert.Equal(isRun, finish.HasValue);
        // A warning is due for an unusable run time or a negative saved best, but not for a saved
        // zero.
        Assert.Equal(!isRun || saved < 0f, log.Lines.Any(l => l.Level == LogLevel.Warning));
        if (finish is { } f)
        {
            // A negative best is compared as zero: saved -5 with run 83.5 gives a difference of
            // 83.5. Saved 90 gives -6.5, a new best, and a tie at 80 gives 0, which is not.
            Assert.Equal((first, newBest, run - MathF.Max(0f, saved)), (f.IsFirst, f.IsNewBest, f.Difference));
        }
    }

    [Fact]
    public void TheWinKeepsTheRaceClockUnderTheModesKeyOncePerWin()
    {
        using var rig = new RaceRig(level: 2);
        rig.InPlay();
        rig.Race.currentTime = 70f;
        rig.Mission.WinMission();
        // The second win reports a faster 60 but must be ignored, as the mission has already been
        // won.
        rig.Race.currentTime = 60f;
        rig.Mission.WinMission();

        Assert.Equal(70f, Keys.BestTimeGT(2).Get());
        Assert.Equal(new FinishTime(70f, 0f), rig.Mission.LastFinish);
        Assert.False(Keys.BestTimeRamp(2).Exists());

        // Putting the step back in play lets the next win count, and its FinishTime then carries
        // 70 as the best it beat.
        Config.Step = Config.stepInGame;
        rig.Race.currentTime = 65f;
        rig.Mission.WinMission();

        Assert.Equal(65f, Keys.BestTimeGT(2).Get());
        Assert.Equal(new FinishTime(65f, 70f), rig.Mission.LastFinish);
    }

    /// <summary>
    /// The same level number leads to two different keys, so a time in one mode cannot replace the
    /// other's.
    /// </summary>
    [Theory]
    [InlineData(Config.GameMode.StoryMode, "besttime-gt7")]
    [InlineData(Config.GameMode.FreeMode, "besttime-ramp7")]
    public void EachModeKeepsItsOwnBestTimes(Config.GameMode mode, string key) =>
        Assert.Equal(key, BestTimes.KeyOf(mode, 7).Name);
}

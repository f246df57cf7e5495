/*
 * Plays patterns of slow and fast seconds through FpsRig and checks when the frame-rate guard
 * counts a low second, when it asks its question and when it stays silent. Config.Step,
 * Config.checkLowFps and the quality decide whether a second counts, and a stored count carries
 * the guard's switch-offs between runs. Tests set the step after building the rig, because its
 * constructor resets the game state.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Storage;

namespace Skyramp.Tests.Menus;

[Collection(SharedState.Name)]
public class FrameRateGuardTests
{
    // The frame that closes a measured second is not counted in it.
    private const int SlowFrames = FpsRig.SlowFps - 1;

    /// <summary>
    /// Fast seconds neither count nor clear the total. The third row has 4 + 4 + 3 = 11 slow
    /// seconds and asks on the last, while the fourth has 5 + 5 = 10 and does not ask.
    /// </summary>
    [Theory]
    [InlineData("SSSSSSSSSS", false, 10)]
    [InlineData("SSSSSSSSSSS", true, 11)]
    [InlineData("SSSSFFFSSSSFSSS", true, 11)]
    [InlineData("FFSSSSSFFFFFSSSSSFF", false, 10)]
    public void TheEleventhLowSecondOfPlayAsksOnce(string seconds, bool asked, int lowSeconds)
    {
        using var rig = new FpsRig();
        Config.Step = Config.stepInGame;

        rig.Seconds(seconds);

        Assert.Equal(lowSeconds, rig.Fps.countLowFps);
        Assert.Equal(asked, rig.Asked);
        Assert.Equal(!asked, Config.checkLowFps);
        Assert.Equal(asked ? 1 : 0, Keys.CheckLowFps.Get());
        Assert.Equal(asked ? Config.stepPauseLowFps : Config.stepInGame, Config.Step);
        // Asking stops game time, yet the rig goes on ticking the engine with real frame times.
        Assert.Equal(asked ? 0f : 1f, rig.Engine.Clock.TimeScale);
    }

    [Fact]
    public void OnceOffTheGuardNeitherCountsNorAsksAgain()
    {
        using var rig = new FpsRig();
        Config.Step = Config.stepInGame;
        rig.Seconds("SSSSSSSSSSS");
        rig.Fps.onClick_FpsNo();
        // Closing the question leaves the step at stepInGameButNotReady, where nothing is counted.
        // Play is resumed by hand so that the next seconds test the disarmed guard itself.
        Config.Step = Config.stepInGame;

        rig.Seconds("SSSSSSSSSSSSS");

        Assert.Equal(11, rig.Fps.countLowFps);
        Assert.False(rig.Asked);
        Assert.Equal(1, Keys.CheckLowFps.Get());
    }

    /// <summary>
    /// Each row breaks one condition: three steps outside play, then the lowest quality of -1, then
    /// a disarmed guard.
    /// </summary>
    [Theory]
    [InlineData(Config.stepInGameButNotReady, 0, true)]
    [InlineData(Config.stepPause, 0, true)]
    [InlineData(Config.stepIntroCam, 0, true)]
    [InlineData(Config.stepInGame, -1, true)]
    [InlineData(Config.stepInGame, 0, false)]
    public void OnlyArmedPlayAboveTheLowestQualityCounts(int step, int quality, bool armed)
    {
        using var rig = new FpsRig(quality);
        Config.Step = step;
        Config.checkLowFps = armed;

        rig.Seconds("SSSSSSSSSSSSSSS");

        Assert.Equal(0, rig.Fps.countLowFps);
        Assert.False(rig.Asked);
        // Frames are still measured while low seconds are ignored, so a count stuck at zero does
        // not come from a stopped meter.
        Assert.Equal(SlowFrames, rig.Fps.nbFPS);
    }

    [Fact]
    public void TheThresholdDecidesWhatIsSlow()
    {
        using var rig = new FpsRig();
        Config.Step = Config.stepInGame;
        // Raised above the fast rate of 64, the threshold makes even fast seconds count as low.
        Config.constLowFps = 70;

        rig.Seconds("FFFFFFFFFFF");

        Assert.True(rig.Asked);
    }

    /// <summary>
    /// A stored 0 or 1 still lets the guard ask and goes up by one. At 2 it is disarmed from the
    /// start and the count stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 2)]
    public void TheStoredCountIsFlushedAndTwoSwitchOffsDisarmTheGuardForGood(int storedBefore, bool asked, int storedAfter)
    {
        using var bed = new StorageTestBed();
        var store = PrefsStore.Open(bed.Root);
        store.SetInt("checklowfps", storedBefore);
        store.Flush();
        // StartUp is included so that the stored count takes effect before play. The block ends
        // the rig before the store is opened again.
        using (var rig = new FpsRig(withStartUp: true, store: store))
        {
            Config.Step = Config.stepInGame;
            rig.Seconds("SSSSSSSSSSS");
            Assert.Equal(asked, rig.Asked);
        }

        // A second store opened on the same folder sees what reached the disk. The default of -1
        // tells a missing key from a stored 0.
        Assert.Equal(storedAfter, PrefsStore.Open(bed.Root).GetInt("checklowfps", -1));
    }
}

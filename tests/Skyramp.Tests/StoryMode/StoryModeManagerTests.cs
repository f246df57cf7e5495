/*
 * Drives the level manager through whole scene runs on a StoryRig: which level is shown, the
 * countdown, the tutorial, the banner and the Next button. Each test writes the saved values
 * first, since the rig loads the scene and runs one frame in its constructor. UntilSceneTime
 * counts from the start of the scene, so the times within a test must rise. Levels, Hud and
 * Manager are replaced whenever the scene is built again.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.StoryMode;

[Collection(SharedState.Name)]
public sealed class StoryModeManagerTests
{
    /// <summary>
    /// Returns a callback that fills the store before the session starts. With every argument left
    /// at 0 it describes a first launch on level zero.
    /// </summary>
    private static Action<PrefsStore> Saved(int current = 0, int unlock = 0, int win = 0, int firstOpen = 0, int tutorial = 0, int coins = 0) => store =>
    {
        store.SetInt(Constant.CURRENTLEVELGT, current);
        store.SetInt(Constant.UNLOCKlEVELGT, unlock);
        store.SetInt(Constant.WINLEVELGT, win);
        store.SetInt(Constant.INDEXFIRSTOPEN, firstOpen);
        store.SetInt(Constant.TUTORIAL, tutorial);
        store.SetInt(Constant.COIN, coins);
    };

    /// <summary>
    /// In the first row the win flag is 1, so unlocked level 2 wins over chosen level 0. In the
    /// second it is 0, so chosen level 1 stays although 3 is unlocked.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 2)]
    [InlineData(1, 3, 0, 1)]
    public void TheLevelShownIsTheUnlockedOneAfterAWinElseTheChosenOne(int current, int unlock, int win, int shown)
    {
        using var rig = new StoryRig(Saved(current, unlock, win, coins: 1250));

        Assert.Equal(shown, StoryModeManager.CurrentLevel);
        Assert.Equal(unlock, StoryModeManager.LevelUnlock);
        Assert.Equal(Enumerable.Range(0, rig.LevelCount).Select(i => i == shown), rig.Levels.Select(l => l.ActiveSelf));
        // The flag was read and cleared, so a win moves the player on only once.
        Assert.Equal(0, Keys.WinLevelGT.Get());
        Assert.Equal(0, GameManager.Instance.StepWinGT);
        Assert.Same(rig.Manager, Config.storyModeManager);
        Assert.Equal("1250", rig.Manager.TextCoin1!.Text);
        Assert.Equal("1250", rig.Manager.TextCoin2!.Text);
    }

    /// <summary>
    /// The rig has 4 levels by default, so valid indices are 0 to 3: 99 becomes 3 and -5 becomes 0.
    /// The same bad index is stored as unlocked, so both values are clamped.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 3)]
    [InlineData(-5, 0, 0)]
    public void AStoredIndexOutsideTheLevelsIsClampedWithALogLine(int current, int win, int shown)
    {
        // Capturing must begin before the rig is made, because the index is already clamped when
        // its constructor returns.
        using var log = Log.Capture();
        using var rig = new StoryRig(Saved(current, unlock: current, win: win));

        Assert.Equal(shown, StoryModeManager.CurrentLevel);
        Assert.Equal(shown, StoryModeManager.LevelUnlock);
        Assert.True(rig.Levels[shown].ActiveSelf);
        Assert.Contains(log.Messages, m => m.Contains("CurrentLevelGT") && m.Contains(current.ToString()));
    }

    [Fact]
    public void TheCountdownFliesEachDigitInTurnAndGoStartsTheClockAt5Point8Seconds()
    {
        using var rig = new StoryRig(Saved(current: 1));
        var manager = rig.Manager;
        var dialog = Config.MyManageDialog!;
        Assert.False(manager.a!.ActiveSelf);

        rig.UntilSceneTime(0.78f);
        Assert.False(manager.Number_3a!.SceneObject.ActiveSelf);

        rig.UntilSceneTime(0.9f);
        Assert.True(manager.Number_3a.SceneObject.ActiveSelf);
        Assert.True(manager.Go_2!.SceneObject.ActiveSelf);
        // Taken once the digit is visible, to show by 2.3 s that it has moved.
        var start = manager.Number_3a.AnchoredPosition;

        rig.UntilSceneTime(2.3f);
        Assert.NotEqual(start, manager.Number_3a.AnchoredPosition);

        rig.UntilSceneTime(2.9f);
        Assert.False(manager.Number_3a.SceneObject.ActiveSelf);
        Assert.False(manager.Number_3b!.SceneObject.ActiveSelf);
        Assert.True(manager.Number_2a!.SceneObject.ActiveSelf);

        // At 0.02 s a frame, 5.74 s is frame 287 and 5.86 s is frame 293, three frames either side
        // of the expected start at frame 290. That leaves room for rounding without hiding a real
        // shift.
        rig.UntilSceneTime(5.74f);
        Assert.False(dialog.isReadyTime);
        Assert.False(manager.a.ActiveSelf);

        rig.UntilSceneTime(5.86f);
        Assert.True(dialog.isReadyTime);
        Assert.True(manager.a.ActiveSelf);
        Assert.False(manager.Go_1!.SceneObject.ActiveSelf);
        Assert.False(manager.Go_2.SceneObject.ActiveSelf);
        Assert.Equal(manager.CenterPoin!.AnchoredPosition, manager.Go_2.AnchoredPosition);
    }

    /// <summary>
    /// Only the first row meets all three conditions; each other row breaks exactly one, so a
    /// dropped condition makes its row fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 1, 0, false)]
    [InlineData(0, 0, 1, false)]
    [InlineData(2, 0, 0, false)]
    public void TheTutorialShowsAtGoOnlyOnLevelZeroOfAFirstLaunch(int level, int menuSeen, int tutorialDone, bool shown)
    {
        using var rig = new StoryRig(Saved(current: level, unlock: level, firstOpen: menuSeen, tutorial: tutorialDone));
        var tutorial = rig.Hud.Tutorial.SceneObject;

        rig.UntilSceneTime(5.7f);
        Assert.False(tutorial.ActiveSelf);

        rig.UntilSceneTime(6f);
        Assert.Equal(shown, tutorial.ActiveSelf);
    }

    [Fact]
    public void NextWithNoAdNetworkLoadsTheGTSceneAtOnceOnTheLevelTheWinUnlocked()
    {
        using var rig = new StoryRig(Saved(current: 0));
        rig.UntilSceneTime(6f);
        // Stands in for a win on level 0: the next level is unlocked and the flag set, which the
        // reloaded scene then reads.
        Keys.UnlockLevelGT.Set(1);
        Keys.WinLevelGT.Set(1);

        rig.Manager.onClick_Next();
        rig.Frames(2);

        Assert.Equal(2, rig.Builds);
        Assert.Equal(1, StoryModeManager.CurrentLevel);
        // The second build refilled Levels, so this is the new scene's object.
        Assert.True(rig.Levels[1].ActiveSelf);
        Assert.Equal(0, Keys.WinLevelGT.Get());
    }

    [Fact]
    public void TheBannerHidesAtTheStartAndShowsAtGo()
    {
        // The scene callback swaps this list for the double's own, so later calls show up in it.
        var ads = new List<string>();
        using var rig = new StoryRig(Saved(), scene: e => ads = new SceneObject("Ads", e).AddBehaviour<AdsDouble>().Calls);
        Assert.Equal(["hide banner"], ads);

        rig.UntilSceneTime(5.74f);
        Assert.Equal(["hide banner"], ads);
        rig.UntilSceneTime(5.86f);
        Assert.Equal(["hide banner", "show banner"], ads);
    }

    [Fact]
    public void NextWaitsForTheAdToCloseAndReusesOneContinuation()
    {
        AdsDouble? ads = null;
        using var rig = new StoryRig(Saved(), scene: e => ads = new SceneObject("Ads", e).AddBehaviour<AdsDouble>());
        // A reload runs the scene callback again and points ads at a new double, so the first one
        // is held here.
        var first = ads!;

        rig.Manager.onClick_Next();
        rig.Manager.onClick_Next();
        rig.Frames(2);
        Assert.Equal(1, rig.Builds);
        Assert.Equal(["hide banner", "ad " + StoryModeManager.NextLevelPlacement, "ad " + StoryModeManager.NextLevelPlacement], first.Calls);
        Assert.Same(first.Continuations[0], first.Continuations[1]);

        // Both clicks passed the same delegate, and closing the ad runs it once, so the scene is
        // built a second time and not a third.
        first.CloseAd();
        rig.Frames(2);
        Assert.Equal(2, rig.Builds);
    }
}

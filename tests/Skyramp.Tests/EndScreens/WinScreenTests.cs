/*
 * Checks the panel shown after a won level: unlocking and saving, the finish time, analytics
 * events, coins, and the timed entrance of stars and buttons. Most tests build an EndScreenRig for
 * a mode and level count, set the run or level state, call OpenWinScreen and then read the screen,
 * the keys or the recorded events. State has to be set before the screen opens, because that is
 * when it is read. The two modes keep separate keys and level managers, so several tests run once
 * for each. Each test disposes its own rig, as the constructor arguments differ.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.EndScreens;

[Collection(SharedState.Name)]
public sealed class WinScreenTests
{
    /// <summary>
    /// Highest unlocked level L, level won C, level count N: the next level unlocks unless all are,
    /// L never goes down nor past the last level, and next shows while L is below N.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 8, 0 + 1)]
    [InlineData(true, 3, 1, 8, 3)]
    [InlineData(true, 7, 7, 8, 7)]
    [InlineData(true, 0, 0, 1, 0)]
    [InlineData(true, 3, 7, 8, 7)]
    [InlineData(false, 2, 4, 20, 5)]
    [InlineData(false, 5, 1, 20, 5)]
    [InlineData(false, 19, 3, 20, 19)]
    public void AWinUnlocksTheNextLevelSavesItAndOffersNext(bool gt, int unlocked, int won, int count, int expected)
    {
        using var rig = new EndScreenRig(gt ? Config.GameMode.StoryMode : Config.GameMode.FreeMode, count);
        // Levels count from zero. Winning 4 with 2 unlocked gives 5; winning 7 of 8 would give 8
        // but is held at 7; winning 1 with 3 unlocked leaves 3.
        rig.Level.LevelUnlock = unlocked;

        rig.OpenWinScreen(won);
        rig.Win.selectUIWin();

        Assert.Equal(expected, rig.Level.LevelUnlock);
        Assert.Equal(expected, gt ? Keys.UnlockLevelGT.Get() : Keys.UnlockLevelMegaramp.Get());
        Assert.Equal(1, gt ? Keys.WinLevelGT.Get() : Keys.WinLevelMega.Get());
        // Only a story-mode win advances this step; a free-mode win leaves it at 0.
        Assert.Equal(gt ? 1 : 0, GameManager.Instance.StepWinGT);
        // Shown in each case, even after the last level: the unlocked level is held at count - 1
        // and so stays below the count.
        Assert.True(rig.Win.btnNext_1!.SceneObject.ActiveSelf);
        Assert.True(rig.Win.BtnReStart_1!.SceneObject.ActiveSelf);
    }

    /// <summary>The run's time and the best, and the difference to the best before: green when faster, red when slower, NEW BEST on a first finish.</summary>
    [Theory]
    [InlineData(83.5f, 0f, "TIME 01:23.<size=18>50</size>", "BEST 01:23.<size=18>50</size>", "NEW BEST", "Accent")]
    [InlineData(81.26f, 82.5f, "TIME 01:21.<size=18>26</size>", "BEST 01:21.<size=18>26</size>", "–1.24 s", "Go")]
    [InlineData(83.3f, 82.5f, "TIME 01:23.<size=18>30</size>", "BEST 01:22.<size=18>50</size>", "+0.80 s", "Danger")]
    public void TheWinShowsTheRunsTimeAgainstTheBest(float seconds, float previous, string time, string best, string difference, string colour)
    {
        using var rig = new EndScreenRig();
        // A previous best of 0 means there was none. 81.26 s against 82.5 s gives –1.24 and
        // becomes the best; 83.3 s gives +0.80 and the best stays at 82.5 s, written 01:22.50.
        rig.Run.LastFinish = new FinishTime(seconds, previous);

        rig.OpenWinScreen();

        // The faster time's sign is an en dash, not a hyphen, so the texts must match to the
        // character.
        Assert.Equal((time, best, difference), (rig.Win.TextTime!.Text, rig.Win.TextBest!.Text, rig.Win.TextDifference!.Text));
        var expected = colour switch { "Go" => ScreenStyle.Go, "Danger" => ScreenStyle.Danger, _ => ScreenStyle.Accent };
        Assert.Equal(expected, rig.Win.TextDifference.Color);
    }

    [Fact]
    public void AWinWithoutAKeptTimeShowsNoFinishLine()
    {
        using var rig = new EndScreenRig();
        // The first opening fills the three texts. Only then does the second one, without a
        // finish, prove that old texts are cleared and not just never written.
        rig.Run.LastFinish = new FinishTime(83.5f, 0f);
        rig.OpenWinScreen();
        rig.Run.LastFinish = null;
        rig.Dialog.showLost(false);
        rig.OpenWinScreen();

        Assert.Equal(string.Empty, rig.Win.TextTime!.Text + rig.Win.TextBest!.Text + rig.Win.TextDifference!.Text);
    }

    [Fact]
    public void WithoutALevelManagerTheWinSavesNothingAndOffersOnlyTheRestart()
    {
        using var rig = new EndScreenRig();
        // Removed after the rig is built, so the win screen finds no manager for the mode it is
        // in.
        Config.storyModeManager = null;

        rig.OpenWinScreen();
        rig.Win.selectUIWin();

        // Checks for existence, since a stored 0 would look the same as nothing saved when read
        // with Get.
        Assert.False(Keys.UnlockLevelGT.Exists());
        Assert.False(rig.Win.btnNext_1!.SceneObject.ActiveSelf);
        Assert.True(rig.Win.BtnReStart_1!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The level's event and status record only on login days 0 and 1; the milestones at levels 1,
    /// 3, 5 and 8 in either mode, once for the machine-learning feed and once as a named event.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "WinLevelStoryMode_1_Day0, level_status action_name=_finish mode=_stunt level=1, fs1_level_win_1_mod1, fs1_level_win_1_mod1")]
    [InlineData(false, 2, 1, "WinLevelFreeMode_3_Day1, level_status action_name=_finish mode=_free level=3, fs1_level_win_3_mod2, fs1_level_win_3_mod2")]
    [InlineData(true, 4, 1, "WinLevelStoryMode_5_Day1, level_status action_name=_finish mode=_stunt level=5, fs1_level_win_5_mod1, fs1_level_win_5_mod1")]
    [InlineData(true, 7, 2, "fs1_level_win_8_mod1, fs1_level_win_8_mod1")]
    [InlineData(false, 7, 3, "fs1_level_win_8_mod2, fs1_level_win_8_mod2")]
    [InlineData(false, 1, 0, "WinLevelFreeMode_2_Day0, level_status action_name=_finish mode=_free level=2")]
    [InlineData(true, 5, 2, "")]
    public void AWinLogsItsLevelOnTheFirstDaysAndTheMilestonesAlways(bool gt, int won, int day, string sent)
    {
        using var rig = new EndScreenRig(gt ? Config.GameMode.StoryMode : Config.GameMode.FreeMode, 20);
        // Stored before the win, which picks its events by it. Level index 2 on day 1 sends the
        // level event, the status and milestone 3 twice; index 5 on day 2 is level 6, no
        // milestone, and sends nothing.
        Keys.CountLogin.Set(day);

        rig.OpenWinScreen(won);

        // Joined in order, so a missing, extra or misplaced event fails the case.
        Assert.Equal(sent, string.Join(", ", rig.Events));
    }

    [Fact]
    public void TheScreenTakesTheBannersAwayAndOffersTheRunsCoinsOnceAndTriple()
    {
        using var rig = new EndScreenRig();
        rig.Run.Coins = 120;
        rig.Dialog.ShowVictory();

        rig.OpenWinScreen();

        Assert.False(rig.Dialog.Victory!.ActiveSelf);
        Assert.Same(rig.Win, Config.animUIWin);
        Assert.Equal("+120", rig.Win.TextMoneyCollect_1!.Text);
        Assert.Equal("+360", rig.Win.TextMoneyReward_1!.Text);
        // Reads the state through the parents too, so a button that is on inside a hidden group
        // would not pass.
        Assert.True(rig.Win.btnCollect_1!.SceneObject.IsActiveInHierarchy);
        Assert.True(rig.Win.btnGetX3_1!.SceneObject.IsActiveInHierarchy);
        // Restart and next stay hidden while the coins are still to be collected.
        Assert.False(rig.Win.AfterButtons!.IsActiveInHierarchy);
    }

    [Fact]
    public void TheStarsComeInOneAfterAnother()
    {
        using var rig = new EndScreenRig();
        var win = rig.Win;
        rig.Level.CurrentLevel = 0;
        // Opens the panel step by step so that time is counted from the moment the wait ends,
        // before any star has moved.
        rig.Lost.showLost(true, LostGui.TypeFinished);
        rig.Seconds(LostGui.FinishedWait);

        Assert.All(win.Star, s => Assert.Equal(0f, s.Alpha));
        // Long enough for the first star to finish, while the third has not begun: still
        // transparent and not at its final size.
        rig.Seconds(win.TimeStar + 0.06f);
        Assert.Equal(1f, win.Star[0].Alpha);
        Assert.Equal(Vector3.One, win.Star[0].Transform.LocalScale);
        Assert.Equal(0f, win.Star[2].Alpha);
        Assert.NotEqual(Vector3.One, win.Star[2].Transform.LocalScale);

        // The third star starts two delays after the first, so this much more time completes all
        // of them.
        rig.Seconds(win.TimeDelayStar * 2f);
        Assert.All(win.Star, s => Assert.Equal(1f, s.Alpha));
        Assert.All(win.Star, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
    }

    [Fact]
    public void TheButtonsAfterTheCoinsComeAfterTheirDelay()
    {
        using var rig = new EndScreenRig();
        rig.OpenWinScreen();

        rig.Win.ShowBtn(0.8f);
        // Just short of the 0.8 s delay; the next 0.06 s bring it to 0.82 s.
        rig.Seconds(0.76f);
        Assert.False(rig.Win.AfterButtons!.IsActiveInHierarchy);
        rig.Seconds(0.06f);
        Assert.True(rig.Win.AfterButtons!.IsActiveInHierarchy);
    }

    /// <summary>The next button goes to the mode's own level manager.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NextAsksTheModesLevelManagerToGoOn(bool gt)
    {
        using var rig = new EndScreenRig(gt ? Config.GameMode.StoryMode : Config.GameMode.FreeMode);
        // A second manager for the mode not being played. It goes into that mode's slot, so a
        // click sent to the wrong mode is counted on it instead of passing unseen.
        var other = new LevelDouble();
        new SceneObject("Other mode", rig.Engine).AddBehaviour(other);
        if (gt)
        {
            Config.TestGetInCar = other;
        }
        else
        {
            Config.storyModeManager = other;
        }

        rig.OpenWinScreen();
        rig.Win.ShowBtn(0f);
        rig.Frames(2);
        rig.Click(rig.Win.btnNext_1!);

        // Exactly one press also shows that a click is not handled twice.
        Assert.Equal(1, rig.Level.NextPresses);
        Assert.Equal(0, other.NextPresses);
    }

    [Fact]
    public void TheRestartAndNextButtonsComeInOneAfterTheOther()
    {
        using var rig = new EndScreenRig();
        rig.OpenWinScreen();
        var row = rig.Win.AfterButtons!.GetBehaviour<AnimLevel>()!;

        rig.Win.ShowBtn(0f);
        rig.Frames(2);
        // Two frames in, both buttons have started from transparent and neither may be complete.
        Assert.All(row.ItemLevel, item => Assert.True(item.Alpha < 1f));
        // One button's own duration: the first has finished, the second is still scaling because
        // it started timeDelay later.
        rig.Seconds(row.TimeScale + 0.02f);
        Assert.Equal(1f, row.ItemLevel[0].Alpha);
        Assert.NotEqual(Vector3.One, row.ItemLevel[1].Transform.LocalScale);
        rig.Seconds(row.timeDelay + 0.04f);

        Assert.All(row.ItemLevel, item => Assert.Equal(Vector3.One, item.Transform.LocalScale));
        Assert.All(row.ItemLevel, item => Assert.Equal(1f, item.Alpha));
    }
}

/*
 * Checks the way from the menu into a level: picking a mode, tapping a tile, the ad in between and
 * the load under the overlay. MenuRig builds the menu over the values from Saved. With AddAds the
 * next step waits for CloseAd; without it the menu goes straight on. Loads take frames, so tests
 * tick the rig and then look at the overlay, IsLoading and the count of GT loads. Keys, Config and
 * GameManager are static, hence the shared-state collection.
 */
using Skyramp.Game.Core;
using Skyramp.Game.LevelSelect;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Analytics;
using Skyramp.Tests.MenuStandIn;

namespace Skyramp.Tests.LevelSelect;

[Collection(SharedState.Name)]
public sealed class LevelStartTests
{
    /// <summary>
    /// Opens levels 0 to 2 in both modes, with 1 as the current level and the win flags set. A
    /// start of another level therefore shows as a changed level and a cleared flag, and a refused
    /// one leaves both at 1.
    /// </summary>
    private static void Saved(PrefsStore store)
    {
        store.SetInt(Constant.UNLOCKlEVELGT, 2);
        store.SetInt(Constant.UNLOCKlEVELMEGARAMP, 2);
        store.SetInt(Constant.CURRENTLEVELGT, 1);
        store.SetInt(Constant.CURRENTLEVELMEGARAMP, 1);
        store.SetInt(Constant.WINLEVELGT, 1);
        store.SetInt(Constant.WINLEVELMEGA, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheGTGridRetiresTheModeHint(bool gt)
    {
        using var rig = new MenuRig(3, 3, Saved);
        var mode = rig.Mode;
        mode.ShowModes();
        Assert.True(mode.TutMode!.ActiveSelf);
        // Installed only after the menu is shown, so the list holds just what the click sends.
        var analytics = RecordingAnalytics.Install(rig.Engine);

        rig.Click(mode.PannelSelectMode!, gt ? "GTMode" : "FreeMode");

        // Opening the GT grid stores the hint as done and hides it; the free mode leaves both as
        // they were.
        Assert.Equal(gt ? 1 : 0, Keys.TutorialMenu.Get());
        Assert.Equal(!gt, mode.TutMode.ActiveSelf);
        Assert.Equal([gt ? LoadMode.StoryModeEvent : LoadMode.FreeModeEvent], analytics.Sent);
        Assert.Equal(gt, mode.SelectGT!.ActiveSelf);
        Assert.Equal(!gt, mode.SelectMega!.ActiveSelf);
        Assert.False(mode.PannelSelectMode!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelChangesOnlyAfterTheAdButTheStatusAtOnce(bool gt)
    {
        using var rig = new MenuRig(3, 3, Saved);
        var ads = rig.AddAds();
        var mode = rig.Mode;
        mode.ShowModes();

        if (gt)
        {
            mode.onClickGTMode();
        }
        else
        {
            mode.onClickFreeMode();
        }

        // The status already names the grid while the mode panel is still up behind the ad.
        Assert.Equal(gt ? STATUSUI.SelectLevelsGT : STATUSUI.SelectLevelsRamp, mode.Status);
        Assert.Equal([gt ? "ad GT Mode" : "ad Free Mode"], ads.Calls);
        Assert.True(mode.PannelSelectMode!.ActiveSelf);

        // Closing the ad runs the step that was waiting for it, which swaps the panels.
        ads.CloseAd();

        Assert.False(mode.PannelSelectMode.ActiveSelf);
        Assert.True((gt ? mode.SelectGT : mode.SelectMega)!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALockedTileOnlyShowsTheNotice(bool gt)
    {
        using var rig = new MenuRig(4, 4, Saved);
        var ads = rig.AddAds();

        // Level 3 is the last of four tiles and one past the unlock index 2, so it exists but is
        // locked.
        Start(rig.Mode, gt, 3);
        rig.Frames(2);

        Assert.Empty(ads.Calls);
        Assert.Equal(LoadMode.LockedNotice, SystemNotice.Find(rig.Engine)!.Text);
        // The current level is still the saved 1: a locked tile stops before the ad and before any
        // key is written.
        Assert.Equal(1, (gt ? Keys.CurrentLevelGT : Keys.CurrentLevelMegaramp).Get());
        Assert.Equal(0, rig.GTLoads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStatusChangeDuringTheAdStartsNothingAndShowsNoOverlay(bool gt)
    {
        using var rig = new MenuRig(3, 3, Saved);
        var ads = rig.AddAds();
        var mode = rig.Mode;
        mode.Status = gt ? STATUSUI.SelectLevelsGT : STATUSUI.SelectLevelsRamp;
        // Set to the opposite mode first, so the check below can only pass if the start itself
        // changes it.
        Config.GAMEMODE = gt ? Config.GameMode.FreeMode : Config.GameMode.StoryMode;

        Start(mode, gt, 2);
        Assert.Equal([gt ? "ad SelecLevelStory" : "ad SelecLevelRamp"], ads.Calls);
        // The start goes on after the ad only if the status is still that of its grid. Changing it
        // here leaves the level key and the win flag at 1 and loads nothing, though the game mode
        // was set before the ad.
        mode.Status = STATUSUI.SelectMode;
        ads.CloseAd();
        rig.Frames(3);

        Assert.Equal(gt ? Config.GameMode.StoryMode : Config.GameMode.FreeMode, Config.GAMEMODE);
        Assert.Equal(1, (gt ? Keys.CurrentLevelGT : Keys.CurrentLevelMegaramp).Get());
        Assert.Equal(1, (gt ? Keys.WinLevelGT : Keys.WinLevelMega).Get());
        Assert.False(rig.Overlay.ActiveSelf);
        Assert.False(mode.IsLoading);
        Assert.Equal(0, rig.GTLoads);
        Assert.Same(mode, rig.Mode);
    }

    [Fact]
    public void StartingAGTLevelWritesItsKeysAndLoadsUnderTheOverlayIgnoringEveryTapMeanwhile()
    {
        using var rig = new MenuRig(3, 3, Saved);
        var mode = rig.Mode;
        mode.Status = STATUSUI.SelectLevelsGT;
        // Set to a value other than 0 so that its clearing can be seen.
        GameManager.Instance.StepWinGT = 1;

        mode.LoadLevelsGT(2);

        Assert.True(mode.IsLoading);
        Assert.True(rig.Overlay.ActiveSelf);
        Assert.Equal((2, 0, 0, 2), (Keys.CurrentLevelGT.Get(), Keys.WinLevelGT.Get(), GameManager.Instance.StepWinGT, mode.LevelNumGT));
        var progress = rig.Overlay.GetBehaviour<LoadingProgress>()!;
        // The progress bar has to follow the very load that the menu holds, or it would show
        // another one's progress.
        Assert.Same(mode.loadingLevel, progress.Load);
        Assert.Equal(0f, progress.Bar!.FillAmount);

        // Each of these calls could change a level key or the status; while a load is running they
        // must do nothing, so the keys stay at 2 and the saved 1.
        mode.LoadLevelsGT(0);
        mode.LoadLevelsMegaramp(0);
        mode.onClickFreeMode();
        mode.Back();
        Assert.Equal((2, 1, STATUSUI.SelectLevelsGT), (Keys.CurrentLevelGT.Get(), Keys.CurrentLevelMegaramp.Get(), mode.Status));

        // Held back from activating, the load shows as prepared.
        mode.loadingLevel!.AllowSceneActivation = false;
        rig.Frames(2);
        // A load that may not activate stops at 0.9; the rest comes with the activation.
        Assert.Equal(0.9f, progress.Bar.FillAmount);
        // Once released, the load needs frames to activate, and only then is the GT scene the
        // active one.
        mode.loadingLevel.AllowSceneActivation = true;
        rig.Frames(2);

        Assert.Equal(1, rig.GTLoads);
        Assert.Equal(Constant.GTMODE, rig.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void AFreeModeStartWritesTheCurrentLevelAndClearsTheWinFlag()
    {
        using var rig = new MenuRig(3, 3, Saved);
        var mode = rig.Mode;
        mode.Status = STATUSUI.SelectLevelsRamp;
        // Starts at 1 so that the reset to 0 can be seen, like the saved win flag.
        mode.StepWin = 1;
        // The console switch is static, so the finally block has to turn it on again even when the
        // start throws.
        Log.WriteToConsole = false;
        try
        {
            mode.LoadLevelsMegaramp(2);
        }
        finally
        {
            Log.WriteToConsole = true;
        }

        Assert.Equal(Config.GameMode.FreeMode, Config.GAMEMODE);
        Assert.Equal((2, 0, 0, 2), (Keys.CurrentLevelMegaramp.Get(), Keys.WinLevelMega.Get(), mode.StepWin, mode.LevelNumMega));
    }

    [Fact]
    public void ASceneThatCannotLoadLeavesNoOverlayAndTheTilesWorkingAfterIt()
    {
        using var rig = new MenuRig(3, 3, Saved);
        var mode = rig.Mode;
        Log.WriteToConsole = false;
        try
        {
            using var log = Log.Capture();
            // No scene has this name, so the load fails; the log must name it and the menu must
            // take its overlay down again.
            mode.WaitLoadScene("Nowhere");
            rig.Frames(2);

            Assert.Contains(log.Messages, m => m.Contains("'Nowhere'", StringComparison.Ordinal));
        }
        finally
        {
            Log.WriteToConsole = true;
        }

        Assert.False(rig.Overlay.ActiveSelf);
        Assert.False(mode.IsLoading);

        // A real start afterwards proves that the failed one left no loading state behind that
        // would block the tiles.
        mode.Status = STATUSUI.SelectLevelsGT;
        mode.LoadLevelsGT(0);
        rig.Frames(3);
        Assert.Equal(1, rig.GTLoads);
    }

    [Fact]
    public void ALoadOverriddenBeforeItActivatesTakesTheOverlayDown()
    {
        using var rig = new MenuRig(3, 3, Saved);
        var mode = rig.Mode;
        mode.Status = STATUSUI.SelectLevelsGT;
        mode.LoadLevelsGT(1);
        // Kept from activating, so the load is still waiting when the next one replaces it.
        mode.loadingLevel!.AllowSceneActivation = false;
        rig.Frames();

        // This request overrides the menu's own load. It is held back as well, so the menu stays
        // active and can be seen to drop the overlay and its loading state.
        rig.Engine.Scenes.LoadAsync(Constant.GTMODE)!.AllowSceneActivation = false;
        rig.Frames();

        Assert.False(rig.Overlay.ActiveSelf);
        Assert.False(mode.IsLoading);
    }

    /// <summary>
    /// Sends a tile's tap to the start method of its mode; level counts from 0.
    /// </summary>
    private static void Start(LoadMode mode, bool gt, int level)
    {
        if (gt)
        {
            mode.LoadLevelsGT(level);
        }
        else
        {
            mode.LoadLevelsMegaramp(level);
        }
    }
}

using Skyramp.Game.Content.Menu;
using Skyramp.Game.Core;
using Skyramp.Game.LevelSelect;
using Skyramp.Platform.Input;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.MenuStandIn;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the static game state needs.
/// </summary>
[Collection(SharedState.Name)]
public sealed class MenuStandInTests
{
    /// <summary>
    /// Returns a writer that MenuRig hands to its session fixture, so the values are stored before
    /// the menu scene loads. The win flag starts at 1 so that a later reset to 0 can be seen.
    /// </summary>
    private static Action<PrefsStore> Saved(int unlock, int coins = 0) => store =>
    {
        store.SetInt(Constant.UNLOCKlEVELGT, unlock);
        store.SetInt(Constant.COIN, coins);
        store.SetInt(Constant.WINLEVELGT, 1);
    };

    [Theory]
    [InlineData(Constant.MENU)]
    [InlineData(Constant.GARAGE)]
    public void BothNamesShowTheCoinsAndBothGridsAndMarkTheMenuSeen(string scene)
    {
        using var rig = new MenuRig(rampTiles: 4, gtTiles: 7, Saved(unlock: 2, coins: 4321), scene);
        var mode = rig.Mode;

        Assert.Equal(1, Keys.IndexFirstOpen.Get());
        Assert.Equal("4321", rig.Engine.Find("Coins")!.GetBehaviourInChildren<Skyramp.Platform.Ui.UiText>()!.Text);
        Assert.Same(mode, Config.loadMode);
        Assert.Equal([1, 2, 3, 4], mode.levelItemsRamp.Select(t => t.indexMapRamp.ID));
        Assert.Equal(Enumerable.Range(1, 7), mode.levelItemsGT.Select(t => t.indexMapGT.ID));
        // A tile starts, and registers, once its grid is first shown.
        Assert.Null(Config.levelItem);
        // Both registrations are still null here because the menu opens on the car stand with
        // neither grid shown.
        Assert.Null(Config.levelItemGT);
        Assert.True(mode.PannelSelection!.ActiveSelf);
        Assert.False(mode.ImageBG!.ActiveSelf);
        Assert.False(rig.Overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlayThenGTThenAnOpenTileWritesItsKeysAndLoadsGT(bool touch)
    {
        using var rig = new MenuRig(rampTiles: 3, gtTiles: 5, Saved(unlock: 2));
        // Set to a non-zero value after the rig is built, so the zero expected at the end proves
        // that starting a level clears it.
        GameManager.Instance.StepWinGT = 1;
        var mode = rig.Mode;

        rig.Click(mode.PannelSelection!, "Play");
        rig.Click(mode.PannelSelectMode!, "GTMode");
        Assert.True(mode.SelectGT!.ActiveSelf);
        // Tiles register in the same static field as they start, so the last one in the grid is
        // left there. The free-mode field stays null because that grid was not opened.
        Assert.Same(mode.levelItemsGT[^1], Config.levelItemGT);
        Assert.Null(Config.levelItem);
        // Index 2 matches the saved unlock value of 2, and the level key written later holds this
        // zero-based index, while the tile's own ID would be 3.
        var tile = mode.levelItemsGT[2].SceneObject.GetBehaviour<Skyramp.Platform.Ui.UiRect>()!;
        if (touch)
        {
            rig.Tap(tile);
        }
        else
        {
            rig.Click(tile);
        }

        // Gives the requested scene one more frame to load before the count is read.
        rig.Frames();

        Assert.Equal(1, rig.GTLoads);
        Assert.Equal(2, Keys.CurrentLevelGT.Get());
        Assert.Equal(0, Keys.WinLevelGT.Get());
        Assert.Equal(0, GameManager.Instance.StepWinGT);
        Assert.Equal(Config.GameMode.StoryMode, Config.GAMEMODE);
    }

    [Fact]
    public void BackWalksThePanelsBackToTheCarStandAndThenOutToTheMenu()
    {
        using var rig = new MenuRig(rampTiles: 3, gtTiles: 3);
        var mode = rig.Mode;
        rig.Click(mode.PannelSelection!, "Play");
        rig.Click(mode.PannelSelectMode!, "FreeMode");
        Assert.Equal(STATUSUI.SelectLevelsRamp, mode.Status);
        // The free-mode grid is up over the background, with the mode panel and car stand hidden.
        Assert.Equal([true, true, false, false], Shown(mode));

        rig.Click(mode.SelectMega!, "Back");
        Assert.Equal(STATUSUI.SelectMode, mode.Status);
        Assert.Equal([true, false, true, false], Shown(mode));

        rig.Press(Key.Escape);
        Assert.Equal(STATUSUI.SelectCar, mode.Status);
        Assert.Equal([false, false, false, true], Shown(mode));

        // Mode looks the menu object up again at each read, so the old one must be kept here. The
        // scene name is the same before and after, and a different LoadMode is what proves that
        // the menu was loaded again.
        var before = mode;
        rig.Press(Key.Escape);
        rig.Frames(2);
        Assert.Equal(Constant.MENU, rig.Engine.Scenes.ActiveScene);
        Assert.NotSame(before, rig.Mode);
    }

    [Fact]
    public void TheArrowsMoveTheRingOverTheShownGridFromTheCurrentLevelAndEnterStartsIt()
    {
        using var rig = new MenuRig(rampTiles: 3, gtTiles: 8, store =>
        {
            // Saved returns a delegate, so it is invoked on the store at once, and the current
            // level is then added on top.
            Saved(unlock: 7)(store);
            store.SetInt(Constant.CURRENTLEVELGT, 1);
        });
        var mode = rig.Mode;
        var keys = mode.SceneObject.GetBehaviour<GridKeys>()!;
        rig.Click(mode.PannelSelection!, "Play");
        rig.Click(mode.PannelSelectMode!, "GTMode");
        Assert.Equal(1, keys.Selected);

        var visits = new List<int>();
        // With eight tiles, Down goes from 1 to 7 and Up returns to 1, a step of six. Right at 7,
        // the last index, stays put, as does Left at 0.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Right, Key.Up, Key.Left, Key.Left })
        {
            rig.Press(key);
            visits.Add(keys.Selected);
        }

        Assert.Equal([7, 7, 7, 1, 0, 0], visits);
        // The ring must have left the tiles passed on the way, leaving just the first one
        // highlighted.
        Assert.Equal([true, false, false, false, false, false, false, false], mode.levelItemsGT.Select(t => t.Highlight!.ActiveSelf));

        rig.Press(Key.Enter);
        rig.Frames(2);

        Assert.Equal(1, rig.GTLoads);
        // The stored level was 1 at the start, so 0 shows that Enter took the ring's tile and not
        // the saved level.
        Assert.Equal(0, Keys.CurrentLevelGT.Get());
    }

    // Background, free-mode grid, mode panel, car stand.
    private static bool[] Shown(LoadMode mode) =>
        [mode.ImageBG!.ActiveSelf, mode.SelectMega!.ActiveSelf, mode.PannelSelectMode!.ActiveSelf, mode.PannelSelection!.ActiveSelf];
}

using Skyramp.Game.Content.Menu;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Input;
using Skyramp.Platform.Services;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.MenuStandIn;

[Collection(SharedState.Name)]
public sealed class MenuStandInTests
{
    // Level 3's file did not load: it keeps its place and can never be started.
    private static readonly LevelSlot[] Slots =
    [
        new(0, "Harbour Loop", true),
        new(1, "Canyon Rush", true),
        new(2, "Sky Bridge", true),
        new(3, "Broken File", false),
        new(4, "Storm Ridge", true),
    ];

    private static Action<PrefsStore> Saved(int unlock, int coins = 0, int current = 0) => store =>
    {
        store.SetInt(Constant.UNLOCKlEVELGT, unlock);
        store.SetInt(Constant.COIN, coins);
        store.SetInt(Constant.CURRENTLEVELGT, current);
        store.SetInt(Constant.WINLEVELGT, 1);
        store.SetInt(Constant.STARGT + 0, 3);
        store.SetInt(Constant.STARGT + 1, 2);
        store.SetInt(Constant.STARGT + 2, 9);
    };

    [Theory]
    [InlineData(Constant.MENU)]
    [InlineData(Constant.GARAGE)]
    public void BothNamesShowTheCoinsStarsAndLocksAndMarkTheMenuSeen(string scene)
    {
        using var rig = new MenuRig(Slots, Saved(unlock: 4, coins: 4321), scene);
        var menu = rig.Menu;

        Assert.Equal(1, Keys.IndexFirstOpen.Get());
        Assert.Equal("4321", menu.CoinText!.Text);
        Assert.Equal(Slots.Select(s => s.Title), menu.Tiles.Select(t => t.Slot.Title));
        Assert.Equal([3, 2, 3, 0, 0], menu.Tiles.Select(EarnedStars));
        Assert.Equal([false, false, false, true, false], menu.Tiles.Select(t => t.LockCover.SceneObject.ActiveSelf));
        Assert.Equal("UNAVAILABLE", menu.Tiles[3].LockText.Text);
    }

    [Fact]
    public void LevelsAboveTheUnlockIndexAreLocked()
    {
        using var rig = new MenuRig(Slots, Saved(unlock: 1));

        Assert.Equal([false, false, true, true, true], rig.Menu.Tiles.Select(t => t.LockCover.SceneObject.ActiveSelf));
        Assert.Equal("LOCKED", rig.Menu.Tiles[2].LockText.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClickingOrTappingAnOpenLevelWritesItsKeysAndLoadsGT(bool touch)
    {
        using var rig = new MenuRig(Slots, Saved(unlock: 2));
        GameManager.Instance.StepWinGT = 1;

        var tile = rig.Menu.Tiles[2].Button.UiRect;
        if (touch)
        {
            rig.Tap(tile);
        }
        else
        {
            rig.Click(tile);
        }

        rig.Frames();

        Assert.Equal(1, rig.GTLoads);
        Assert.Equal(2, Keys.CurrentLevelGT.Get());
        Assert.Equal(0, Keys.WinLevelGT.Get());
        Assert.Equal(0, GameManager.Instance.StepWinGT);
        Assert.Equal(Config.GameMode.StoryMode, Config.GAMEMODE);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void ALockedOrBrokenLevelOnlyShowsTheNotice(int tile)
    {
        using var rig = new MenuRig(Slots, Saved(unlock: tile == 3 ? 4 : 1, current: 1));

        rig.Click(rig.Menu.Tiles[tile].Button.UiRect);
        rig.Frames();

        Assert.Equal(0, rig.GTLoads);
        Assert.Equal(1, Keys.CurrentLevelGT.Get());
        Assert.Equal(1, Keys.WinLevelGT.Get());
        Assert.Equal(LevelMenu.LockedNotice, SystemNotice.Find(rig.Engine)!.Text);
    }

    [Fact]
    public void TheArrowsMoveTheChoiceWithinTheGridAndEnterStartsIt()
    {
        using var rig = new MenuRig(Slots, Saved(unlock: 4, current: 1));
        Assert.Equal(1, rig.Menu.Selected);
        Assert.True(rig.Menu.Tiles[1].Ring.SceneObject.ActiveSelf);

        rig.Press(Key.Down);
        Assert.Equal(4, rig.Menu.Selected);
        rig.Press(Key.Right);
        Assert.Equal(4, rig.Menu.Selected);
        rig.Press(Key.Up);
        Assert.Equal(0, rig.Menu.Selected);
        rig.Press(Key.Left);
        Assert.Equal(0, rig.Menu.Selected);
        Assert.Equal([true, false, false, false, false], rig.Menu.Tiles.Select(t => t.Ring.SceneObject.ActiveSelf));

        rig.Press(Key.Enter);
        rig.Frames();

        Assert.Equal(1, rig.GTLoads);
        Assert.Equal(0, Keys.CurrentLevelGT.Get());
    }

    private static int EarnedStars(LevelTile tile) => tile.Stars.Count(s => s.Color == ScreenStyle.Accent);
}

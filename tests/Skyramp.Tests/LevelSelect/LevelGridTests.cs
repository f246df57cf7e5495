/*
 * Checks what the level tiles of the ramp and GT grids show: the lock, the stars and the best
 * time. Each test builds a MenuRig, mostly with a callback that fills the store with saved values,
 * and reads the tiles from its LoadMode. States are joined into one digit per tile or star, so
 * 111100 means four open tiles and two locked ones. The same checks run for both modes, whose
 * saved values must not mix.
 */
using Skyramp.Game.Core;
using Skyramp.Game.LevelSelect;
using Skyramp.Platform.Storage;
using Skyramp.Tests.MenuStandIn;

namespace Skyramp.Tests.LevelSelect;

[Collection(SharedState.Name)]
public sealed class LevelGridTests
{
    private const int Tiles = 6;

    public static TheoryData<bool, int, int, int, string, string> Grids()
    {
        var data = new TheoryData<bool, int, int, int, string, string>();
        foreach (var gt in new[] { false, true })
        {
            // Open tiles as 1/0, then stars per tile: all of levels 0-5 hold 3 stored stars.
            data.Add(gt, 0, 0, Tiles, "100000", "000000");
            // Unlock index 3 opens tiles 0 to 3, but only 0 to 2 show their stars: the tile at the
            // index itself is open and not yet won.
            data.Add(gt, 3, 1, Tiles, "111100", "333000");
            // The unlock index lies beyond the last of three tiles, which simply leaves them all
            // open.
            data.Add(gt, 5, 5, 3, "111", "333");
            // A current level above the unlock index, 4 over 2, locks the whole grid and hides its
            // stars.
            data.Add(gt, 2, 4, Tiles, "000000", "000000");
            // A negative unlock index acts like 0: the first tile stays open.
            data.Add(gt, -3, 0, Tiles, "100000", "000000");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void TilesOpenUpToTheUnlockIndexAndShowStarsBelowIt(bool gt, int unlock, int current, int tiles, string open, string stars)
    {
        using var rig = new MenuRig(tiles, tiles, Saved(gt, unlock, current));

        var grid = Grid(rig.Mode, gt);
        Assert.Equal(open, string.Concat(grid.Select(t => t.LockLevel!.ActiveSelf ? '0' : '1')));
        // The stored status has to agree with the lock that is shown.
        Assert.Equal(open, string.Concat(grid.Select(t => t.Record.statusLevel == IndexMap.STATUSLEVEL.Unlock ? '1' : '0')));
        Assert.Equal(stars, string.Concat(grid.Select(t => (char)('0' + t.Star.Count(s => s.ActiveSelf)))));
        // The other mode's grid reads its own keys: only its first tile is open.
        Assert.Equal("1" + new string('0', tiles - 1), string.Concat(Grid(rig.Mode, !gt).Select(t => t.LockLevel!.ActiveSelf ? '0' : '1')));
    }

    [Theory]
    [InlineData(2, 0, "110")]
    [InlineData(2, 4, "110")]
    [InlineData(2, -1, "110")]
    [InlineData(3, 1, "100")]
    [InlineData(1, 3, "111")]
    [InlineData(3, 2, "110")]
    public void LoadStarShowsOneToThreeStarsAndIgnoresAnyOtherValue(int first, int then, string shown)
    {
        using var rig = new MenuRig(1, 1);
        foreach (var tile in new LevelTileItem[] { rig.Mode.levelItemsRamp[0], rig.Mode.levelItemsGT[0] })
        {
            // The second call acts on tiles that already show stars. After 3, a 1 must switch two
            // off again, while 0, 4 and -1 leave the earlier 2 as it is.
            tile.LoadStar(first);
            tile.LoadStar(then);

            Assert.Equal(shown, string.Concat(tile.Star.Select(s => s.ActiveSelf ? '1' : '0')));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATileShowsItsLevelsBestTimeOnceItsGridIsOpened(bool gt)
    {
        using var rig = new MenuRig(3, 3, store =>
        {
            // Tile 1 of the tested mode gets a time and tile 2 gets one in the other mode only, so
            // a grid reading the wrong keys would fill the wrong tile.
            store.SetFloat((gt ? Keys.BestTimeGT(1) : Keys.BestTimeRamp(1)).Name, 83.456f);
            store.SetFloat((gt ? Keys.BestTimeRamp(2) : Keys.BestTimeGT(2)).Name, 70f);
        });
        rig.Mode.ShowModes();
        rig.Click(rig.Mode.PannelSelectMode!, gt ? "GTMode" : "FreeMode");

        Assert.Equal(["", Utils.FormatSeconds(83.456f, LevelTileItem.BestTimeHundredthsSize), ""], Grid(rig.Mode, gt).Select(t => t.BestTime!.Text));
    }

    private static IReadOnlyList<LevelTileItem> Grid(LoadMode mode, bool gt) => gt ? mode.levelItemsGT : mode.levelItemsRamp;

    /// <summary>
    /// Writes the unlock index and current level of the tested mode only, so the other mode stays
    /// at its defaults.
    /// </summary>
    private static Action<PrefsStore> Saved(bool gt, int unlock, int current) => store =>
    {
        store.SetInt(gt ? Constant.UNLOCKlEVELGT : Constant.UNLOCKlEVELMEGARAMP, unlock);
        store.SetInt(gt ? Constant.CURRENTLEVELGT : Constant.CURRENTLEVELMEGARAMP, current);
        // Both modes get three stars for all levels, so a tile without stars is the work of the
        // unlock rule and not of a missing value.
        for (var i = 0; i < Tiles; i++)
        {
            store.SetInt((gt ? Constant.STARGT : Constant.STARRAMP) + i, 3);
            store.SetInt((gt ? Constant.STARRAMP : Constant.STARGT) + i, 3);
        }
    };
}

/*
 * Moves a highlight ring over whichever level grid is open and starts the ringed level. Each frame
 * it finds the open grid's tiles, places the ring afresh if the grid has changed, then handles one
 * arrow step or Enter. Selected is an index into the tiles of the grid last shown, so it means
 * nothing without _grid.
 */
using Skyramp.Game.LevelSelect;
using Skyramp.Platform.Scene;
using Key = Skyramp.Platform.Input.Key;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Content.Menu;

/// <summary>
/// The keyboard on the shown level grid: the arrows move a ring over its tiles, from the level
/// last chosen in that mode, and Enter starts the ringed level as a click would.
/// </summary>
public sealed class GridKeys : Behaviour
{
    public LoadMode? Mode;

    /// <summary>
    /// The grid the ring was last placed on. It is kept while no grid is open, so reopening the
    /// same grid leaves the ring where it was.
    /// </summary>
    private STATUSUI _grid;

    /// <summary>The ringed tile of the shown grid.</summary>
    public int Selected { get; private set; }

    protected override void OnFrame()
    {
        if (Mode == null || Mode.IsLoading)
        {
            return;
        }

        var tiles = Tiles();
        // This also protects the clamps below, which throw when the upper bound is -1.
        if (tiles.Count == 0)
        {
            return;
        }

        if (_grid != Mode.Status)
        {
            _grid = Mode.Status;
            // The stored level may lie past the last tile: 12 with 10 tiles rings tile 9.
            var current = _grid == STATUSUI.SelectLevelsGT ? Mode.CurrentStory : Mode.CurrentFree;
            Select(tiles, Math.Clamp(current, 0, tiles.Count - 1));
        }

        var step = Step();
        // An arrow wins over Enter in the same frame. Steps stop at the ends without wrapping, so
        // Down near the end lands on the last tile.
        if (step != 0)
        {
            Select(tiles, Math.Clamp(Selected + step, 0, tiles.Count - 1));
        }
        else if (PlatformInput.GetKeyDown(Key.Enter))
        {
            if (_grid == STATUSUI.SelectLevelsGT)
            {
                Mode.LoadLevelsGT(Selected);
            }
            else
            {
                Mode.LoadLevelsMegaramp(Selected);
            }
        }
    }

    /// <summary>
    /// The status alone is not enough: the panel must exist and be switched on, or the keys do
    /// nothing.
    /// </summary>
    private IReadOnlyList<LevelTileItem> Tiles() => Mode!.Status switch
    {
        STATUSUI.SelectLevelsGT when Mode.SelectGT is { ActiveSelf: true } => Mode.levelItemsGT,
        STATUSUI.SelectLevelsRamp when Mode.SelectMega is { ActiveSelf: true } => Mode.levelItemsRamp,
        _ => [],
    };

    private int Step()
    {
        if (PlatformInput.GetKeyDown(Key.Right))
        {
            return 1;
        }

        if (PlatformInput.GetKeyDown(Key.Left))
        {
            return -1;
        }

        if (PlatformInput.GetKeyDown(Key.Down))
        {
            return LevelTileArt.Columns;
        }

        return PlatformInput.GetKeyDown(Key.Up) ? -LevelTileArt.Columns : 0;
    }

    private void Select(IReadOnlyList<LevelTileItem> tiles, int tile)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].Highlight?.SetActive(i == tile);
        }

        Selected = tile;
    }
}

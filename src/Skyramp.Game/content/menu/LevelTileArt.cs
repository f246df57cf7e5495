/*
 * Builds the visuals of a level tile and wires them into the LevelTileItem given by the caller,
 * which then drives them. MenuStandInScene calls Build once per level for both the free mode and
 * GT grids, and keeps the returned items in the mode's lists. Build places the tile through
 * PlaceInGrid, fills the item's references to stars, best time, lock and highlight, and attaches
 * the item last. The class itself holds no changing state.
 */
using System.Globalization;
using System.Numerics;
using Skyramp.Game.LevelSelect;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Content.Menu;

/// <summary>A level tile's look: its number and title, three star places, the best time and a lock over it; rows of six.</summary>
internal static class LevelTileArt
{
    public const int Columns = 6;

    public static readonly Vector2 Size = new(112f, 78f);
    public static readonly Vector2 Gap = new(10f, 10f);

    private static readonly Color StarPlace = new(1f, 1f, 1f, 0.18f);

    public static Vector2 GridSize(int count)
    {
        // Fewer than six tiles narrow the grid to fit them, and a count of 0 still reserves one
        // tile's space.
        var columns = Math.Clamp(count, 1, Columns);
        // Rounds up: 8 tiles give (8 + 5) / 6 = 2 rows, and the grid measures 722 by 166.
        var rows = Math.Max(1, (count + Columns - 1) / Columns);
        return new Vector2((columns * Size.X) + ((columns - 1) * Gap.X), (rows * Size.Y) + ((rows - 1) * Gap.Y));
    }

    /// <summary>Builds tile <paramref name="index"/> of <paramref name="count"/> holding <paramref name="item"/>, locked as a tile starts.</summary>
    public static T Build<T>(UiRect grid, T item, int index, int count, string title, Action<int> onChoose)
        where T : LevelTileItem
    {
        // The record's ID counts from one while onChoose receives the zero-based index: the first
        // tile has ID 1 and calls onChoose(0).
        item.Record.ID = index + 1;
        var number = item.Record.ID.ToString(CultureInfo.InvariantCulture);
        var tile = UiBuild.Place(grid, "Level " + number, UiBuild.TopLeft, PlaceInGrid(index, count), Size);
        UiBuild.Plate(tile, ScreenStyle.Card, ScreenStyle.CardRadius);
        UiBuild.Clickable(tile, () => onChoose(index));
        UiBuild.Caption(tile, "Number", UiBuild.TopLeft, new Vector2(8f, -2f), new Vector2(40f, 30f), number, 24f, ScreenStyle.Accent, bold: true)
            .Alignment = UiTextAlignment.MiddleLeft;
        UiBuild.Caption(tile, "Title", UiBuild.TopLeft, new Vector2(8f, -30f), new Vector2(Size.X - 16f, 18f), title, ScreenStyle.SmallSize, ScreenStyle.Ink, bold: true)
            .Alignment = UiTextAlignment.MiddleLeft;

        for (var i = 0; i < LevelTileItem.StarCount; i++)
        {
            var place = UiBuild.Place(tile, "Star" + i.ToString(CultureInfo.InvariantCulture), UiBuild.BottomLeft, new Vector2(8f + (i * 20f), 6f), new Vector2(18f));
            place.Add(new UiImage { Texture = IconArt.Star, Color = StarPlace, RaycastTarget = false });
            // The gold star fills the faint one and starts inactive, so earning it means
            // activating an object, not changing a colour.
            var earned = UiBuild.Fill(place, "Earned");
            earned.Add(new UiImage { Texture = IconArt.Star, Color = ScreenStyle.Accent, RaycastTarget = false });
            earned.SceneObject.SetActive(false);
            // Added left to right, so the list's order matches the stars' order on the tile.
            item.Star.Add(earned.SceneObject);
        }

        item.BestTime = UiBuild.Caption(tile, "BestTime", UiBuild.TopRight, new Vector2(-8f, -8f), new Vector2(62f, 20f), string.Empty, ScreenStyle.SmallSize, ScreenStyle.Muted);
        item.BestTime.Alignment = UiTextAlignment.MiddleRight;

        var cover = UiBuild.Fill(tile, "Lock");
        cover.Add(new UiImage { Texture = ShapeTextures.Panel(Size, ScreenStyle.CardRadius), Color = ScreenStyle.Dim, RaycastTarget = false });
        UiBuild.Caption(cover, "Text", UiBuild.BottomRight, new Vector2(-8f, 4f), new Vector2(60f, 20f), "LOCKED", ScreenStyle.SmallSize, ScreenStyle.Ink, bold: true)
            .Alignment = UiTextAlignment.MiddleRight;
        // The cover is not switched off here, unlike the ring below, so the tile stays locked
        // until something deactivates this object.
        item.LockLevel = cover.SceneObject;

        var ring = UiBuild.Fill(tile, "Selected");
        ring.Add(new UiImage { Texture = ShapeTextures.Outline(Size, ScreenStyle.CardRadius, 3f), Color = ScreenStyle.Accent, RaycastTarget = false });
        ring.SceneObject.SetActive(false);
        item.Highlight = ring.SceneObject;
        // Attached only after its references are filled, so nothing the item does once attached
        // finds them unset.
        return tile.SceneObject.AddBehaviour(item);
    }

    // Rows of Columns from the grid's top left, the last row centred.
    private static Vector2 PlaceInGrid(int index, int count)
    {
        var row = index / Columns;
        var inRow = Math.Min(Columns, count - (row * Columns));
        var rowWidth = (inRow * Size.X) + ((inRow - 1) * Gap.X);
        // With 8 tiles the last row holds 2 and is 234 wide, so it starts at (722 - 234) / 2 =
        // 244, and tile 7 lands at (366, -88).
        var left = (GridSize(count).X - rowWidth) / 2f;
        return new Vector2(left + ((index % Columns) * (Size.X + Gap.X)), -row * (Size.Y + Gap.Y));
    }
}

/*
 * Builds one menu card for a LevelSlot and keeps hold of the parts that change later. Callers get
 * a position from PlaceInGrid and pass it to Build, which lays out the children once and hands
 * them to the private constructor. Build hides the ring but sets neither the lock cover's
 * visibility nor its text, so Show has to run before the card reflects progress. GridSize and
 * PlaceInGrid share Size, Gap and Columns, which keeps the tiles inside the grid's computed
 * bounds.
 */
using System.Globalization;
using System.Numerics;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Content.Menu;

/// <summary>One GT level on the stand-in menu: its number and title, three stars, a lock, and a ring while it is the keyboard's choice.</summary>
public sealed class LevelTile
{
    public const int Columns = 4;
    public const int StarCount = 3;

    public static readonly Vector2 Size = new(172f, 112f);
    public static readonly Vector2 Gap = new(14f, 14f);

    private static readonly Color StarOff = new(1f, 1f, 1f, 0.18f);

    /// <summary>
    /// Show indexes the stars up to StarCount, so the array must hold at least that many.
    /// </summary>
    private LevelTile(LevelSlot slot, UiButton button, UiImage[] stars, UiRect lockCover, UiText lockText, UiRect ring)
    {
        Slot = slot;
        Button = button;
        Stars = stars;
        LockCover = lockCover;
        LockText = lockText;
        Ring = ring;
    }

    public LevelSlot Slot { get; }

    public UiButton Button { get; }

    /// <summary>The stars, first to third; an earned one is tinted gold.</summary>
    public UiImage[] Stars { get; }

    public UiRect LockCover { get; }

    public UiText LockText { get; }

    /// <summary>
    /// Hidden by Build and left alone by Show, so selection is switched separately from progress.
    /// </summary>
    public UiRect Ring { get; }

    public static Vector2 GridSize(int count)
    {
        // A count of 0 still gives one column; unclamped, the width would come out as -14.
        var columns = Math.Clamp(count, 1, Columns);
        // Integer division rounded up: 5 tiles give (5 + 3) / 4 = 2 rows.
        var rows = Math.Max(1, (count + Columns - 1) / Columns);
        return new Vector2((columns * Size.X) + ((columns - 1) * Gap.X), (rows * Size.Y) + ((rows - 1) * Gap.Y));
    }

    /// <summary>Where tile <paramref name="index"/> goes from the grid's top left, rows of <see cref="Columns"/>, the last row centred.</summary>
    public static Vector2 PlaceInGrid(int index, int count)
    {
        var row = index / Columns;
        // A full row holds Columns tiles and the last one the remainder: with 6 tiles, row 1 holds
        // 2.
        var inRow = Math.Min(Columns, count - (row * Columns));
        var rowWidth = (inRow * Size.X) + ((inRow - 1) * Gap.X);
        // With 6 tiles the grid is 730 wide and the last row 358, so that row starts at 186.
        var left = (GridSize(count).X - rowWidth) / 2f;
        // Rows go down as negative Y: tile 5 of 6 lands at (372, -126).
        return new Vector2(left + ((index % Columns) * (Size.X + Gap.X)), -row * (Size.Y + Gap.Y));
    }

    public static LevelTile Build(UiRect grid, LevelSlot slot, Vector2 position, Action onChoose)
    {
        var tile = UiBuild.Place(grid, "Level " + slot.Index.ToString(CultureInfo.InvariantCulture), UiBuild.TopLeft, position, Size);
        UiBuild.Plate(tile, ScreenStyle.Card, ScreenStyle.CardRadius);
        var button = UiBuild.Clickable(tile, onChoose);
        // Slot.Index counts from zero, so the object named "Level 0" shows the number 1.
        var number = (slot.Index + 1).ToString(CultureInfo.InvariantCulture);
        UiBuild.Caption(tile, "Number", UiBuild.TopLeft, new Vector2(12f, -6f), new Vector2(60f, 44f), number, 34f, ScreenStyle.Accent, bold: true)
            .Alignment = UiTextAlignment.MiddleLeft;
        var title = UiBuild.Caption(tile, "Title", UiBuild.TopLeft, new Vector2(12f, -50f), new Vector2(Size.X - 24f, 24f), slot.Title, ScreenStyle.BodySize, ScreenStyle.Ink, bold: true);
        title.Alignment = UiTextAlignment.MiddleLeft;

        var stars = new UiImage[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            var star = UiBuild.Place(tile, "Star" + i.ToString(CultureInfo.InvariantCulture), UiBuild.BottomLeft, new Vector2(12f + (i * 30f), 10f), new Vector2(26f));
            stars[i] = star.Add(new UiImage { Texture = IconArt.Star, Color = StarOff, RaycastTarget = false });
        }

        var cover = UiBuild.Fill(tile, "Lock");
        cover.Add(new UiImage { Texture = ShapeTextures.Panel(Size, ScreenStyle.CardRadius), Color = ScreenStyle.Dim, RaycastTarget = false });
        var lockText = UiBuild.Text(cover, "Text", string.Empty, ScreenStyle.ButtonTextSize, ScreenStyle.Ink, bold: true);

        var ring = UiBuild.Fill(tile, "Selected");
        ring.Add(new UiImage { Texture = ShapeTextures.Outline(Size, ScreenStyle.CardRadius, 3f), Color = ScreenStyle.Accent, RaycastTarget = false });
        ring.SceneObject.SetActive(false);
        return new LevelTile(slot, button, stars, cover, lockText, ring);
    }

    /// <summary>Shows the stars earned (0 to 3) and the lock, with why it is locked.</summary>
    public void Show(int stars, bool unlocked)
    {
        for (var i = 0; i < StarCount; i++)
        {
            // A count of 2 lights stars 0 and 1; above 3 lights all, below 0 none.
            Stars[i].Color = i < stars ? ScreenStyle.Accent : StarOff;
        }

        // The cover lifts only when the level is both unlocked and playable, so an unplayable slot
        // stays covered even if unlocked is true.
        LockCover.SceneObject.SetActive(!unlocked || !Slot.Playable);
        LockText.Text = Slot.Playable ? "LOCKED" : "UNAVAILABLE";
    }
}

/*
 * Drives a UiScrollList through scripted wheel, drag and click input and checks its scroll
 * position, item rectangles, clip commands and clicks. The constructor builds the list and runs
 * one frame, so each test starts from a finished layout. Input is only queued by the script; a
 * test must run a frame before it can see the effect. Positions passed to UiRig.Place count up
 * from the bottom of the 480-high canvas, while mouse points and ScreenRect count down from the
 * top, so the list covers screen y 180 to 380.
 */
using System.Numerics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

[Collection(SharedState.Name)]
public sealed class ScrollListTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly UiScrollList _list;
    private readonly List<UiButton> _items = new();
    private readonly List<string> _clicked = new();

    /// <summary>Ten 50-high items, 10 apart, in a 200-high list at canvas y 100..300: 590 of content, 390 to scroll.</summary>
    public ScrollListTests()
    {
        var viewport = UiRig.Place(_rig.Root, "list", 100f, 100f, 300f, 200f);
        viewport.Add(new UiImage { Color = Skyramp.Platform.Render.Color.Clear });
        _list = viewport.Add(new UiScrollList { Spacing = 10f, WheelStep = 50f });
        for (var i = 0; i < 10; i++)
        {
            var item = viewport.AddChild("item" + i);
            item.AnchorMin = new Vector2(0f, 0.5f);
            // The anchors span the parent's width and SizeDelta.X is 0, so each item comes out 300
            // wide like the list.
            item.AnchorMax = new Vector2(1f, 0.5f);
            item.SizeDelta = new Vector2(0f, 50f);
            item.Add<UiImage>();
            var button = item.Add<UiButton>();
            // Declared inside the loop so that each handler captures its own name rather than one
            // shared by all buttons.
            var name = item.Name;
            button.OnClick += () => _clicked.Add(name);
            _items.Add(button);
        }

        _rig.Frames();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ItemsStackFromTheTop()
    {
        // Ten items of 50 and nine gaps of 10 make 590; less the 200 of the list, 390 is left to
        // scroll.
        Assert.Equal(590f, _list.ContentHeight);
        Assert.Equal(390f, _list.MaxScroll);
        Assert.Equal(new Rect(100f, 180f, 300f, 50f), _items[0].UiRect.ScreenRect);
        Assert.Equal(new Rect(100f, 240f, 300f, 50f), _items[1].UiRect.ScreenRect);
    }

    /// <summary>
    /// A notch moves the content by WheelStep, and negative notches scroll down: -3 gives 150, -20
    /// would give 1000 but stops at 390, and 5 would give -250 but stops at 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 150f)]
    [InlineData(-20f, 390f)]
    [InlineData(5f, 0f)]
    public void TheWheelScrollsWithinTheContent(float notches, float expected)
    {
        _rig.Script.MoveMouse(new Vector2(200f, 250f)).Scroll(notches);
        _rig.Frames();

        Assert.Equal(expected, _list.ScrollPosition);
        Assert.Equal(180f - expected, _items[0].UiRect.ScreenRect.Y, 3);
    }

    [Fact]
    public void DraggingScrollsAndCannotGoPastTheEnds()
    {
        // Moving the pointer up by 100 pixels scrolls down by 100. The second drag, down by 200,
        // would end at -100 and stops at 0. Both presses land on an item, so the empty click list
        // shows that a drag does not count as a click.
        Drag(from: 280f, to: 180f);
        var afterUp = _list.ScrollPosition;
        Drag(from: 200f, to: 400f);

        Assert.Equal(100f, afterUp);
        Assert.Equal(0f, _list.ScrollPosition);
        Assert.Empty(_clicked);
    }

    [Fact]
    public void OnlyTheItemsInsideTheListAreDrawnUnclippedOrHit()
    {
        // item4 lies below the list's bottom edge (screen y 380): the list clips it.
        _rig.Click(new Vector2(200f, 425f));
        _rig.Click(new Vector2(200f, 200f));

        Assert.Equal(new[] { "item0" }, _clicked);
        var commands = _rig.Draw.Commands.ToArray();
        var clip = commands.First(c => c.Kind == UiDrawKind.Clip);
        Assert.Equal(new Rect(100f, 180f, 300f, 200f), clip.Clip);
        // The last clip command carries no rectangle, so whatever is drawn after the list is not
        // cut to it.
        Assert.Null(commands.Last(c => c.Kind == UiDrawKind.Clip).Clip);
    }

    [Fact]
    public void APositionSetBeforeTheFirstLayoutIsKeptToTheContent()
    {
        var list = UiRig.Place(_rig.Root, "fresh", 0f, 0f, 100f, 100f).Add(new UiScrollList());
        UiRig.Place(list.UiRect, "item", 0f, 0f, 100f, 150f);
        list.ScrollPosition = 30f;
        // Before a layout the content height is not known, so the value reads back as set. The
        // next frame limits 500 to the 50 by which the 150-high item exceeds the 100-high list.
        var early = list.ScrollPosition;
        list.ScrollPosition = 500f;
        _rig.Frames();

        Assert.Equal(30f, early);
        Assert.Equal(50f, list.ScrollPosition);
    }

    [Fact]
    public void HiddenItemsLeaveNoGap()
    {
        _items[0].SceneObject.SetActive(false);
        _rig.Frames();

        // Nine items of 50 and eight gaps of 10 make 530, and the second item takes the first
        // one's place.
        Assert.Equal(530f, _list.ContentHeight);
        Assert.Equal(new Rect(100f, 180f, 300f, 50f), _items[1].UiRect.ScreenRect);
    }

    /// <summary>
    /// Holds the button for a frame at the start point, then moves in four equal steps with a frame
    /// after each, so the list sees a gradual movement rather than one jump. The release gets a
    /// frame of its own.
    /// </summary>
    private void Drag(float from, float to)
    {
        _rig.Script.MoveMouse(new Vector2(200f, from)).Hold(MouseButton.Left);
        _rig.Frames();
        for (var step = 1; step <= 4; step++)
        {
            _rig.Script.MoveMouse(new Vector2(200f, from + ((to - from) * step / 4f)));
            _rig.Frames();
        }

        _rig.Script.Release(MouseButton.Left);
        _rig.Frames();
    }
}

namespace Skyramp.Platform.Ui;

/// <summary>
/// A vertical list: its shown child elements stack from the top, each in a slot as tall as its
/// <see cref="UiRect.SizeDelta"/> height (give items equal vertical anchors), placed in the slot by
/// their own anchors and pivot. Dragging and the mouse wheel scroll it, within the content; what
/// lies outside its rectangle is neither drawn nor hit. Give it a graphic (even a clear one) so
/// drags between items reach it.
/// </summary>
public sealed class UiScrollList : UiElement, IDragHandler, IScrollHandler
{
    private float _scroll;
    private float _cursor;
    private Rect _viewport;
    private bool _measured;

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>How far the content is scrolled up, 0 (top) to <see cref="MaxScroll"/>, canvas units; set before the first layout, it is kept to the content then.</summary>
    public float ScrollPosition
    {
        get => _scroll;
        set => _scroll = Math.Clamp(value, 0f, _measured ? MaxScroll : float.MaxValue);
    }

    /// <summary>The items, spacing and padding, as of the last layout.</summary>
    public float ContentHeight { get; private set; }

    public float MaxScroll => Math.Max(0f, ContentHeight - _viewport.Height);

    /// <summary>The screen rectangle items are clipped to.</summary>
    internal Rect ChildClip { get; private set; }

    public void OnDrag(UiPointer pointer) => ScrollPosition += pointer.CanvasDelta.Y;

    public void OnScroll(UiPointer pointer) => ScrollPosition -= pointer.ScrollDelta * WheelStep;

    /// <summary>Measures the items before the canvas lays them out, one slot at a time.</summary>
    internal void BeginArrange(Rect clip)
    {
        ChildClip = clip;
        _viewport = UiRect.LaidOutRect;
        var content = PaddingTop + PaddingBottom;
        var items = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (UiCanvas.ChildElement(children[i]) is { } item)
            {
                content += item.SizeDelta.Y;
                items++;
            }
        }

        ContentHeight = content + (Spacing * Math.Max(0, items - 1));
        _measured = true;
        _scroll = Math.Clamp(_scroll, 0f, MaxScroll);
        _cursor = _viewport.YMax - PaddingTop + _scroll;
    }

    internal Rect NextSlot(UiRect item)
    {
        var height = item.SizeDelta.Y;
        var slot = new Rect(_viewport.X, _cursor - height, _viewport.Width, height);
        _cursor -= height + Spacing;
        return slot;
    }
}

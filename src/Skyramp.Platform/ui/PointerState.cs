namespace Skyramp.Platform.Ui;

/// <summary>What the event system remembers about one pointer between frames.</summary>
internal sealed class PointerState
{
    public PointerState(int id) => Pointer = new UiPointer(id);

    public UiPointer Pointer { get; }

    /// <summary>Takes a spare state for a new finger.</summary>
    public void Reuse(int id)
    {
        ClearPress();
        Pointer.Id = id;
        Hit = null;
        OverUi = false;
        Hover.Clear();
    }

    public int Id => Pointer.Id;

    /// <summary>The frame reported it; pointers gone unreported are dropped.</summary>
    public bool Seen { get; set; }

    /// <summary>A UI element was under it this frame.</summary>
    public bool OverUi { get; set; }

    public UiRect? Hit { get; set; }

    /// <summary>The hit element and its parents, for enter and exit.</summary>
    public List<UiRect> Hover { get; } = new();

    public bool Pressed { get; set; }

    /// <summary>Hears pointer up: the element that heard pointer down (or would have been clicked).</summary>
    public UiRect? PressTarget { get; set; }

    public UiRect? ClickTarget { get; set; }

    public UiRect? DragTarget { get; set; }

    /// <summary>Still counts as a click on release: no other element took a drag from it.</summary>
    public bool ClickEligible { get; set; }

    public void ClearPress()
    {
        Pressed = false;
        PressTarget = null;
        ClickTarget = null;
        DragTarget = null;
        ClickEligible = false;
        Pointer.IsDragging = false;
    }
}

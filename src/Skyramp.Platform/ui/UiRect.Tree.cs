namespace Skyramp.Platform.Ui;

/// <summary>The element's parts on the same object, and what the canvas's last walk found for it.</summary>
public sealed partial class UiRect
{
    private UiCanvas? _walkCanvas;
    private long _walkStamp;

    /// <summary>The canvas that drew this element in its last refresh; null when it is hidden or under no canvas.</summary>
    public UiCanvas? Canvas => _walkCanvas != null && _walkStamp == _walkCanvas.RefreshCount ? _walkCanvas : null;

    /// <summary>The image or text drawn in this rectangle.</summary>
    public UiGraphic? Graphic { get; private set; }

    public UiSelectable? Selectable { get; private set; }

    internal UiFadeGroup? FadeGroup { get; private set; }

    internal UiScrollList? ScrollList { get; private set; }

    internal UiSafeArea? SafeAreaFit { get; private set; }

    internal UiCanvas? CanvasRoot { get; private set; }

    /// <summary>Product of the fade groups above and on this element.</summary>
    internal float Alpha { get; private set; }

    /// <summary>Events may reach this element: no fade group above says otherwise and its own control is interactable.</summary>
    internal bool Interactable { get; private set; }

    /// <summary>What children inherit: a disabled control does not disable its children, a fade group does.</summary>
    internal bool InteractableBelow { get; private set; }

    /// <summary>Pointers can hit this element: no fade group above lets them through.</summary>
    internal bool BlocksRaycasts { get; private set; }

    /// <summary>The nearest scroll list above, whose rectangle clips this element.</summary>
    internal UiRect? ClipOwner { get; private set; }

    /// <summary>The screen rectangle this element is clipped to, when <see cref="ClipOwner"/> is set.</summary>
    internal Rect Clip { get; private set; }

    /// <summary>Index just past the last item of this element's subtree in the canvas's draw order.</summary>
    internal int SubtreeEnd { get; set; }

    internal void Visit(UiCanvas canvas, float alpha, bool interactable, bool blocks, UiRect? clipOwner, Rect clip)
    {
        _walkCanvas = canvas;
        _walkStamp = canvas.RefreshCount;
        var group = FadeGroup is { IsActiveAndEnabled: true } g ? g : null;
        Alpha = alpha * (group?.Alpha ?? 1f);
        var groupAllows = interactable && (group?.Interactable ?? true);
        Interactable = groupAllows && (Selectable is not { } s || !s.IsActiveAndEnabled || s.Interactable);
        InteractableBelow = groupAllows;
        BlocksRaycasts = blocks && (group?.BlocksRaycasts ?? true);
        ClipOwner = clipOwner;
        Clip = clip;
    }

    internal void Attach(UiElement part)
    {
        switch (part)
        {
            case UiGraphic graphic:
                Graphic = graphic;
                break;
            case UiSelectable selectable:
                Selectable = selectable;
                break;
            case UiFadeGroup group:
                FadeGroup = group;
                break;
            case UiScrollList list:
                ScrollList = list;
                break;
            case UiSafeArea safeArea:
                SafeAreaFit = safeArea;
                break;
            case UiCanvas canvas:
                CanvasRoot = canvas;
                break;
        }

        MarkLayoutDirty();
    }

    internal void Detach(UiElement part)
    {
        if (Graphic == part)
        {
            Graphic = null;
        }
        else if (Selectable == part)
        {
            Selectable = null;
        }
        else if (FadeGroup == part)
        {
            FadeGroup = null;
        }
        else if (ScrollList == part)
        {
            ScrollList = null;
        }
        else if (SafeAreaFit == part)
        {
            SafeAreaFit = null;
        }
        else if (CanvasRoot == part)
        {
            CanvasRoot = null;
        }
    }
}

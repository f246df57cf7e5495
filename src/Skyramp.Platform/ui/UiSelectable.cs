using Skyramp.Platform.Render;

namespace Skyramp.Platform.Ui;

/// <summary>
/// A control the pointer works: it shows normal, hover, pressed and disabled states on its target
/// graphic (by default the graphic on its own object) with colour tints or sprites.
/// </summary>
public abstract class UiSelectable : UiElement, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private UiGraphic? _targetGraphic;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _groupsAllow = true;

    /// <summary>Off, it hears no pointer and shows its disabled state.</summary>
    public bool Interactable { get; set; } = true;

    public UiTransition Transition { get; set; } = UiTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiSprite? HighlightedSprite { get; set; }

    public UiSprite? PressedSprite { get; set; }

    public UiSprite? DisabledSprite { get; set; }

    public UiGraphic? TargetGraphic
    {
        get => _targetGraphic ?? GetBehaviour<UiGraphic>();
        set => _targetGraphic = value;
    }

    /// <summary>Interactable, enabled, shown, and no fade group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && _groupsAllow;

    public UiSelectionState State =>
        !IsInteractable ? UiSelectionState.Disabled
        : _pointerDown && _pointerInside ? UiSelectionState.Pressed
        : _pointerInside ? UiSelectionState.Highlighted
        : UiSelectionState.Normal;

    public virtual void OnPointerEnter(UiPointer pointer) => _pointerInside = true;

    public virtual void OnPointerExit(UiPointer pointer) => _pointerInside = false;

    public virtual void OnPointerDown(UiPointer pointer) => _pointerDown = true;

    public virtual void OnPointerUp(UiPointer pointer) => _pointerDown = false;

    /// <summary>Called by each canvas refresh: the fade groups' verdict, and the state shown on the target graphic.</summary>
    internal void ShowState(bool groupsAllow)
    {
        _groupsAllow = groupsAllow;
        if (!IsInteractable)
        {
            // It hears no exit or up while it cannot be reached; it starts afresh when it can again.
            _pointerInside = false;
            _pointerDown = false;
        }

        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        var state = State;
        graphic.StateTint = Transition != UiTransition.ColorTint ? Color.White : state switch
        {
            UiSelectionState.Highlighted => HighlightedColor,
            UiSelectionState.Pressed => PressedColor,
            UiSelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };
        if (graphic is UiImage image)
        {
            image.StateSprite = Transition != UiTransition.SpriteSwap ? null : state switch
            {
                UiSelectionState.Highlighted => HighlightedSprite,
                UiSelectionState.Pressed => PressedSprite,
                UiSelectionState.Disabled => DisabledSprite,
                _ => null,
            };
        }
    }

    /// <summary>A disabled control lets go of the pointer and leaves its graphic as it is on its own.</summary>
    protected internal override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = Color.White;
            if (graphic is UiImage image)
            {
                image.StateSprite = null;
            }
        }
    }
}

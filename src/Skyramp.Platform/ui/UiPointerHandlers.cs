namespace Skyramp.Platform.Ui;

// What a behaviour on a UI element implements to hear pointers. An event goes to the element the
// pointer hit, or, when no behaviour there handles it, to the nearest parent element that does;
// every handling behaviour on that object hears it. Hidden, disabled and non-interactable elements
// hear nothing.

/// <summary>The pointer went down over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointer pointer);
}

/// <summary>The pointer that went down over the element came up, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointer pointer);
}

/// <summary>The pointer went down and came up over the element, without a drag taken by another element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointer pointer);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(UiPointer pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(UiPointer pointer);
}

/// <summary>A pointer that went down over the element moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointer pointer);
}

/// <summary>Every frame a dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(UiPointer pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(UiPointer pointer);
}

/// <summary>The mouse wheel turned over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(UiPointer pointer);
}

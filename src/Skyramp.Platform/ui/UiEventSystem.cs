/*
 * Turns the frame's mouse and touch input into events on UI elements, keeping one state per
 * pointer from frame to frame. Process refreshes the canvases, then runs the mouse and each touch
 * through Move, which hit-tests and updates hover, and on to Press, Drag or Release. Press picks
 * the elements that the later steps serve, so Drag and Release depend on what it stored. Events go
 * out through Send, which checks that the target can still be reached. Touch states missing from a
 * frame's input are retired at the end of the pass and reused for later fingers.
 */
using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Platform.Ui;

/// <summary>
/// One engine's pointer handling: each frame it finds the topmost element under the mouse and
/// under every finger, and delivers down, up, click, drag, enter, exit and wheel events.
/// </summary>
public sealed partial class UiEventSystem
{
    private readonly UiWorld _world;
    private readonly List<PointerState> _pointers = new();
    /// <summary>
    /// Retired touch states, which Get hands out again before it creates a new one.
    /// </summary>
    private readonly List<PointerState> _spare = new();
    /// <summary>
    /// Scratch for UpdateHover, refilled on each call: the reachable elements from the hit one
    /// upwards.
    /// </summary>
    private readonly List<UiRect> _chain = new();
    private SceneObject? _selected;
    /// <summary>
    /// Stays true once the mouse has shown any activity.
    /// </summary>
    private bool _mouseSeen;

    internal UiEventSystem(UiWorld world) => _world = world;

    /// <summary>Screen pixels a pressed pointer must move before it drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The control last pressed, until something else (or nothing) is pressed; null once it is hidden.</summary>
    public SceneObject? Selected
    {
        // Only the answer is null while the control is hidden; the reference stays stored, so a
        // control shown again before the next press is reported again.
        get => _selected is { IsDestroyed: false, IsActiveInHierarchy: true } s ? s : null;
        set => _selected = value;
    }

    /// <summary>
    /// Whether a UI element was under the pointer this frame: the mouse for <see cref="UiPointer.MouseId"/>,
    /// else the finger with that id (the mouse, while it plays as a finger).
    /// </summary>
    public bool IsPointerOverUi(int pointerId)
    {
        var state = Find(pointerId);
        // While the mouse plays as a finger its touch is skipped in Process and has no state of
        // its own, so the mouse's state answers for it.
        if (state == null && pointerId == InputState.MouseFingerId && PlatformInput.SimulateMouseAsTouch)
        {
            state = Find(UiPointer.MouseId);
        }

        return state is { OverUi: true };
    }

    /// <summary>The frame's pointer pass; run it right after the input is read (after Input.BeginFrame).</summary>
    public void Process()
    {
        var canvases = _world.OrderedCanvases();
        // Refreshing comes before any hit test, so that pointers are tested against this frame's
        // layout.
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Refresh();
        }

        foreach (var pointer in _pointers)
        {
            pointer.Seen = false;
        }

        ProcessMouse();
        var touches = PlatformInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // ProcessMouse has already handled this finger; taking it again would deliver each
            // click twice.
            if (!(PlatformInput.SimulateMouseAsTouch && touch.FingerId == InputState.MouseFingerId))
            {
                ProcessTouch(touch);
            }
        }

        DropUnseen();
    }

    private void ProcessMouse()
    {
        var wheel = PlatformInput.MouseWheel;
        // Until the mouse moves, scrolls or uses its left button it gets no state, so a resting
        // cursor position hovers nothing.
        _mouseSeen |= PlatformInput.MouseDelta != Vector2.Zero || wheel != 0f
            || PlatformInput.GetMouseButton(MouseButton.Left) || PlatformInput.GetMouseButtonUp(MouseButton.Left);
        if (!_mouseSeen)
        {
            return;
        }

        var state = Get(UiPointer.MouseId);
        Move(state, PlatformInput.MousePosition, PlatformInput.MouseDelta);
        if (PlatformInput.GetMouseButtonDown(MouseButton.Left))
        {
            Press(state);
        }
        else if (state.Pressed && PlatformInput.GetMouseButton(MouseButton.Left))
        {
            Drag(state);
        }

        // Not an else of the press above: a button that went down and up within one frame gets
        // both Press and Release, and so can still click.
        if (PlatformInput.GetMouseButtonUp(MouseButton.Left) && state.Pressed)
        {
            Release(state, canceled: false);
        }

        state.Pointer.ScrollDelta = wheel;
        if (wheel != 0f && state.Hit is { Interactable: true } hit && Handler<IScrollHandler>(hit) is { } target)
        {
            Send<IScrollHandler>(target, state.Pointer, static (h, p) => h.OnScroll(p));
        }
    }

    private void ProcessTouch(Touch touch)
    {
        var state = Get(touch.FingerId);
        Move(state, touch.Position, touch.DeltaPosition);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(state);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                // A finger whose start was not handled here has no press, so its movement only
                // hovers.
                if (state.Pressed)
                {
                    Drag(state);
                }

                break;
            default:
                if (state.Pressed)
                {
                    Release(state, canceled: touch.Phase == TouchPhase.Canceled);
                }

                // A lifted finger hovers nothing, though it still counts as over the UI this frame.
                UpdateHover(state, null);
                break;
        }
    }

    private void Move(PointerState state, Vector2 position, Vector2 delta)
    {
        // The pointer's data is set before UpdateHover, so enter and exit handlers already read
        // the new position.
        state.Pointer.Position = position;
        state.Pointer.Delta = delta;
        var hit = HitTest(position);
        state.Hit = hit;
        state.OverUi = hit != null;
        state.Pointer.Hovered = hit?.SceneObject;
        UpdateHover(state, hit);
    }

    private void Press(PointerState state)
    {
        state.ClearPress();
        state.Pressed = true;
        state.ClickEligible = true;
        state.Pointer.PressPosition = state.Pointer.Position;
        // Pressing empty space or a non-interactable element clears the selection and leaves no
        // targets, so the rest of this press delivers no drag, up or click.
        if (state.Hit is not { Interactable: true } hit)
        {
            _selected = null;
            return;
        }

        var down = Handler<IPointerDownHandler>(hit);
        state.ClickTarget = Handler<IPointerClickHandler>(hit);
        // An element that only handles clicks still counts as pressed, so Drag can tell when a
        // different element takes the pointer over.
        state.PressTarget = down ?? state.ClickTarget;
        state.DragTarget = Handler<IDragHandler>(hit);
        // Set before the down event goes out, so a down handler sees the new selection and may
        // replace it.
        _selected = SelectableAbove(hit)?.SceneObject;
        if (down != null)
        {
            Send<IPointerDownHandler>(down, state.Pointer, static (h, p) => h.OnPointerDown(p));
        }
    }

    private void Drag(PointerState state)
    {
        var pointer = state.Pointer;
        // A target that becomes unreachable ends the drag without an end event; if it returns
        // during the same press, it gets a new begin event once the threshold test passes.
        if (state.DragTarget is not { } target || !Reachable(target))
        {
            pointer.IsDragging = false;
            return;
        }

        if (!pointer.IsDragging)
        {
            // Measured in a straight line from the press point, not along the path. With the
            // default 10, a press at (100, 100) waits at (106, 107), about 9.2 away, and drags at
            // (106, 108), exactly 10 away.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
            {
                return;
            }

            pointer.IsDragging = true;
            // For a button inside a draggable list, the button gets its up event here and loses
            // its click. When one element is both pressed and dragged, it keeps the press and can
            // still be clicked on release.
            if (state.PressTarget != target)
            {
                // Another element takes the pointer: the pressed one is let go and will not be clicked.
                SendUp(state);
                state.PressTarget = null;
                state.ClickEligible = false;
            }

            Send<IBeginDragHandler>(target, pointer, static (h, p) => h.OnBeginDrag(p));
        }

        // Checked again because the begin handler may have hidden the target. A still pointer
        // sends no drag event but stays dragging.
        if (pointer.Delta != Vector2.Zero && Reachable(target))
        {
            Send<IDragHandler>(target, pointer, static (h, p) => h.OnDrag(p));
        }
    }

    private void Release(PointerState state, bool canceled)
    {
        var pointer = state.Pointer;
        SendUp(state);
        // The handler is looked up again from the element under the release point and must be the
        // one found at the press. Releasing over a child of the button therefore clicks, while
        // releasing beside the button does not.
        if (!canceled && state.ClickEligible && state.ClickTarget is { } clicked && Reachable(clicked)
            && state.Hit is { Interactable: true } hit && Handler<IPointerClickHandler>(hit) == clicked)
        {
            Send<IPointerClickHandler>(clicked, pointer, static (h, p) => h.OnPointerClick(p));
        }

        // End-drag comes after up and click, so handlers of those two still see IsDragging set.
        if (pointer.IsDragging && state.DragTarget is { } dragged && Reachable(dragged))
        {
            Send<IEndDragHandler>(dragged, pointer, static (h, p) => h.OnEndDrag(p));
        }

        state.ClearPress();
    }

    private void SendUp(PointerState state)
    {
        if (state.PressTarget is { } pressed && Reachable(pressed))
        {
            Send<IPointerUpHandler>(pressed, state.Pointer, static (h, p) => h.OnPointerUp(p));
        }
    }

    private void UpdateHover(PointerState state, UiRect? hit)
    {
        // Only elements events may reach are hovered: one that becomes interactable again under a still pointer is entered anew.
        _chain.Clear();
        for (var rect = hit; rect != null; rect = ParentElement(rect))
        {
            if (Reachable(rect))
            {
                _chain.Add(rect);
            }
        }

        // Exits go out before enters, innermost element first. Send skips unreachable targets, so
        // an element that was hidden or made non-interactable leaves the hover list without an
        // exit event.
        foreach (var old in state.Hover)
        {
            if (!_chain.Contains(old))
            {
                Send<IPointerExitHandler>(old, state.Pointer, static (h, p) => h.OnPointerExit(p));
            }
        }

        foreach (var entered in _chain)
        {
            if (!state.Hover.Contains(entered))
            {
                Send<IPointerEnterHandler>(entered, state.Pointer, static (h, p) => h.OnPointerEnter(p));
            }
        }

        state.Hover.Clear();
        state.Hover.AddRange(_chain);
    }

    private PointerState Get(int id)
    {
        var state = Find(id);
        if (state == null)
        {
            if (_spare.Count > 0)
            {
                state = _spare[^1];
                _spare.RemoveAt(_spare.Count - 1);
                state.Reuse(id);
            }
            else
            {
                state = new PointerState(id);
            }

            _pointers.Add(state);
        }

        // Marks the pointer as reported this frame, which keeps DropUnseen from retiring it.
        state.Seen = true;
        return state;
    }

    private PointerState? Find(int id)
    {
        foreach (var state in _pointers)
        {
            if (state.Id == id)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>A finger no longer reported lets go of everything, silently.</summary>
    private void DropUnseen()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            var state = _pointers[i];
            if (state.Seen || state.Id == UiPointer.MouseId)
            {
                continue;
            }

            // Elements still hovered do get their exit event; up, click and end-drag are not sent.
            UpdateHover(state, null);
            state.ClearPress();
            state.Hit = null;
            state.OverUi = false;
            _pointers.RemoveAt(i);
            _spare.Add(state);
        }
    }

    /// <summary>
    /// Calls each active behaviour on the target that implements T, not those of its parents;
    /// callers use Handler first when an event should climb.
    /// </summary>
    private static void Send<T>(UiRect target, UiPointer pointer, Action<T, UiPointer> call)
        where T : class
    {
        // Set for each target, since one pointer can reach canvases of different scale; 1 stands
        // in when the target has no canvas.
        pointer.CanvasScale = target.Canvas?.ScaleFactor ?? 1f;
        var behaviours = target.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            // A handler may hide the element or disable its neighbours: check each one as it comes.
            if (behaviours[i] is T handler && behaviours[i].IsActiveAndEnabled && Reachable(target))
            {
                // An exception is logged and goes no further, so the other handlers still run and
                // the caller still finishes its bookkeeping, such as ClearPress after a release.
                try
                {
                    call(handler, pointer);
                }
                catch (Exception e)
                {
                    Log.Error($"{behaviours[i].GetType().Name} on '{target.SceneObject.Name}' failed handling {typeof(T).Name}: {e}");
                }
            }
        }
    }
}

using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input.Buttons;

/// <summary>
/// A button that asks first: a click opens a small Yes/No box and only Yes fires the action. The box
/// stays open after Yes; No, a press anywhere but the button and its box's buttons, or hiding the
/// button closes it. Put it on an object with a <see cref="UiButton"/>, so a press on it selects it.
/// </summary>
public sealed class ConfirmClickButton : UiElement, IPointerClickHandler
{
    private UiButton? _yes;
    private UiButton? _no;

    /// <summary>The confirmation box, shown while it waits for an answer.</summary>
    public SceneObject? goBox;

    public event Action? onLongClick;

    public UiButton? btYes
    {
        get => _yes;
        set => Rewire(ref _yes, value, OnYes);
    }

    public UiButton? btNo
    {
        get => _no;
        set => Rewire(ref _no, value, OnNo);
    }

    /// <summary>The box is open.</summary>
    public bool isClicking { get; private set; }

    public void OnPointerClick(UiPointer pointer) => OnClick();

    public void OnClick()
    {
        isClicking = true;
        goBox?.SetActive(true);
    }

    public void OnYes() => onLongClick?.Invoke();

    public void OnNo() => Reset();

    public void Reset()
    {
        isClicking = false;
        goBox?.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Reset();
    }

    protected override void OnDisable() => Reset();

    protected override void OnDestroy()
    {
        btYes = null;
        btNo = null;
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        if (isClicking && PressStartedThisFrame() && !IsOwnControl(UiEvents.Of(Engine).Selected))
        {
            Reset();
        }
    }

    private static bool PressStartedThisFrame()
    {
        if (PlatformInput.GetMouseButtonDown(MouseButton.Left))
        {
            return true;
        }

        var touches = PlatformInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsOwnControl(SceneObject? selected) =>
        selected != null && (selected == SceneObject || selected == _yes?.SceneObject || selected == _no?.SceneObject);

    private static void Rewire(ref UiButton? field, UiButton? value, Action handler)
    {
        if (field != null)
        {
            field.OnClick -= handler;
        }

        field = value;
        if (field != null)
        {
            field.OnClick += handler;
        }
    }
}

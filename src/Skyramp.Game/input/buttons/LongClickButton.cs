using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Input.Buttons;

/// <summary>
/// A button that acts only when the finger stays on it long enough: a bar fills while it is held,
/// turns from red to green once the hold is long enough, and the action fires on release. The hold
/// is counted in game time, so it stands still while the game is paused.
/// </summary>
public sealed class LongClickButton : UiElement, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Color HoldReachedColor = new(28f / 255f, 200f / 255f, 43f / 255f);
    public static readonly Color HoldingColor = new(200f / 255f, 28f / 255f, 28f / 255f);

    /// <summary>Seconds of game time the button must be held.</summary>
    public float requiredHoldTime = 1f;

    /// <summary>The fill bar's object, shown only while the button is held.</summary>
    public SceneObject? fillGo;

    /// <summary>The fill bar; its fill amount goes from 0 to 1 over the hold.</summary>
    public UiImage? fillImage;

    public Color green = HoldReachedColor;

    public Color red = HoldingColor;

    public event Action? onLongClick;

    public bool pointerDown { get; private set; }

    /// <summary>Seconds of game time it has been held.</summary>
    public float pointerDownTimer { get; private set; }

    public void OnPointerDown(UiPointer pointer)
    {
        pointerDown = true;
        fillGo?.SetActive(true);
    }

    public void OnPointerUp(UiPointer pointer)
    {
        var heldLongEnough = pointerDownTimer >= requiredHoldTime;
        Reset();
        if (heldLongEnough)
        {
            onLongClick?.Invoke();
        }
    }

    public void Reset()
    {
        pointerDown = false;
        pointerDownTimer = 0f;
        if (fillImage != null)
        {
            fillImage.FillAmount = 0f;
            fillImage.Color = red;
        }

        fillGo?.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Reset();
    }

    protected override void OnDisable() => Reset();

    protected override void OnFrame()
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDownTimer += Clock.DeltaTime;
        if (fillImage == null)
        {
            return;
        }

        fillImage.FillAmount = Math.Clamp(pointerDownTimer / requiredHoldTime, 0f, 1f);
        if (pointerDownTimer >= requiredHoldTime)
        {
            fillImage.Color = green;
        }
    }
}

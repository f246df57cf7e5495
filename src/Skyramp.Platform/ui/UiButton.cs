namespace Skyramp.Platform.Ui;

/// <summary>A control that does something when clicked: down and up over it.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(UiPointer pointer) => Click();

    /// <summary>Clicks it as a pointer would, when it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            OnClick?.Invoke();
        }
    }
}

namespace Skyramp.Platform.Ui;

public enum UiSelectionState
{
    Normal,

    /// <summary>A pointer is over it.</summary>
    Highlighted,

    /// <summary>A pointer went down on it and is still over it.</summary>
    Pressed,

    /// <summary>Not interactable, itself or through a fade group.</summary>
    Disabled,
}

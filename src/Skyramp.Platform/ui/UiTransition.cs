namespace Skyramp.Platform.Ui;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum UiTransition
{
    None,

    /// <summary>Multiplies the graphic's colour by the state's colour.</summary>
    ColorTint,

    /// <summary>Shows the state's sprite on the target image (the image's own sprite when normal or unset).</summary>
    SpriteSwap,
}

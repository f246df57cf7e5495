namespace Skyramp.Platform.Ui;

/// <summary>How an image shows only <see cref="UiImage.FillAmount"/> of itself.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    Horizontal,
    Vertical,

    /// <summary>A sector swept round the centre, like a clock hand.</summary>
    Radial360,
}

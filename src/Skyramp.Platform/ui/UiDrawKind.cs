namespace Skyramp.Platform.Ui;

public enum UiDrawKind
{
    /// <summary>Four corners, textured or a plain colour.</summary>
    Quad,

    /// <summary>A run of characters in one size, colour and weight.</summary>
    Text,

    /// <summary>Clips what follows to <see cref="UiDrawCommand.Clip"/>, or stops clipping when it has none.</summary>
    Clip,
}

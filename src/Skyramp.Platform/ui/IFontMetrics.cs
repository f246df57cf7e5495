namespace Skyramp.Platform.Ui;

/// <summary>Glyph measurements the text layout works with; sizes are em sizes in text units.</summary>
public interface IFontMetrics
{
    /// <summary>From one baseline to the next.</summary>
    float LineHeight(float fontSize);

    /// <summary>From the top of a line box down to its baseline.</summary>
    float Ascent(float fontSize);

    /// <summary>How far the pen moves after the character; nothing for control characters.</summary>
    float Advance(int codepoint, float fontSize, bool bold);
}

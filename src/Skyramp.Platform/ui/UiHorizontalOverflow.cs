namespace Skyramp.Platform.Ui;

/// <summary>What a text does with a line wider than its rectangle.</summary>
public enum UiHorizontalOverflow
{
    /// <summary>Breaks between words, or inside a word too long for a line of its own.</summary>
    Wrap,

    /// <summary>Runs on past the rectangle; only line breaks in the string start new lines.</summary>
    Overflow,
}

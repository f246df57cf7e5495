namespace Skyramp.Platform.Ui;

/// <summary>What a text does with more lines than its rectangle holds.</summary>
public enum UiVerticalOverflow
{
    /// <summary>Lines that would end below the rectangle are not shown.</summary>
    Truncate,

    /// <summary>Every line shows, past the rectangle if need be.</summary>
    Overflow,
}

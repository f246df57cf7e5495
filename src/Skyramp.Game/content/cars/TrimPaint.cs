namespace Skyramp.Game.Content.Cars;

/// <summary>The finishes of a car's separate parts and add-ons.</summary>
internal enum TrimPaint
{
    /// <summary>The model's trim colour: bumpers, skirts, mirrors.</summary>
    Trim,

    /// <summary>The livery's base colour, without the texture.</summary>
    Body,
    Chrome,
    Rubber,
    Headlamp,
    Taillamp,
    AmberLamp,
    BlueLamp,
    Glass,
}

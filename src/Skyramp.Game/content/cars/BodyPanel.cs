namespace Skyramp.Game.Content.Cars;

/// <summary>The regions of a car's texture, one per side of the body, so each can be painted alone.</summary>
public enum BodyPanel
{
    Left,
    Right,
    Top,
    Front,
    Back,
    Bottom,
}

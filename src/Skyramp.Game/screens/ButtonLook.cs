namespace Skyramp.Game.Screens;

/// <summary>How a screen button stands out: the one action the screen expects, or one of the others.</summary>
internal enum ButtonLook
{
    Primary,
    Secondary,
    Chip,
}

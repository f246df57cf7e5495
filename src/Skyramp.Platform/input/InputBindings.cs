namespace Skyramp.Platform.Input;

/// <summary>The named axes and buttons the game reads; data, so the game can rebind them.</summary>
public sealed class InputBindings
{
    public Dictionary<string, AxisBinding> Axes { get; } = new();

    public Dictionary<string, ButtonBinding> Buttons { get; } = new();
}

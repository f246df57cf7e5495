namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>The car inputs the button set has controls for.</summary>
public enum KitInput
{
    /// <summary>Gas and brake.</summary>
    Pedals,
    Steering,
    Handbrake,

    /// <summary>The NOS boost.</summary>
    Boost,
}

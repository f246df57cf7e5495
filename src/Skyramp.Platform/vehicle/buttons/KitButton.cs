namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>The controls of the kit's on-screen button set.</summary>
public enum KitButton
{
    Gas,
    Brake,
    Left,
    Right,
    SteeringWheel,
    Handbrake,
    Nos,

    /// <summary>Shows the gear the automatic gearbox is in.</summary>
    Gear,
}

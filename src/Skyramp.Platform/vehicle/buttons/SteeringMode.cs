namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>How the player steers; the values are the game's saved steering setting.</summary>
public enum SteeringMode
{
    Tilt = 0,
    Buttons = 1,
    Wheel = 2,
}

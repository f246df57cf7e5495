namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>Who writes a car input.</summary>
public enum InputOwner
{
    /// <summary>The game's input router: the button set only reports what its controls hold.</summary>
    Router,

    /// <summary>The button set writes the car's input itself.</summary>
    Buttons,
}

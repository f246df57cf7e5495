namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>
/// Which side writes each car input in each steering mode, so no input has two writers in a frame:
/// <code>
///   input       Tilt (0)   Buttons (1)   Wheel (2)
///   pedals      router     router        router
///   steering    router     buttons       router
///   handbrake   buttons    buttons       buttons
///   boost       router     router        router
/// </code>
/// Pedals and boost go through the router even from the kit's own gas, brake and NOS controls: the
/// router starts the run on the first one and keeps the boost to what the race allows. In tilt and
/// wheel mode the router steers from the tilt or the game's wheel, so the kit's steering controls
/// are not shown. Before the run the router holds the handbrake; the kit only lets go of its own pull.
/// </summary>
public static class KitInputOwners
{
    public static InputOwner OwnerOf(KitInput input, SteeringMode mode) => input switch
    {
        KitInput.Steering => mode == SteeringMode.Buttons ? InputOwner.Buttons : InputOwner.Router,
        KitInput.Handbrake => InputOwner.Buttons,
        _ => InputOwner.Router,
    };

    /// <summary>The input a control works; none for the gear, which only shows.</summary>
    public static KitInput? InputOf(KitButton button) => button switch
    {
        KitButton.Gas or KitButton.Brake => KitInput.Pedals,
        KitButton.Left or KitButton.Right or KitButton.SteeringWheel => KitInput.Steering,
        KitButton.Handbrake => KitInput.Handbrake,
        KitButton.Nos => KitInput.Boost,
        _ => null,
    };

    /// <summary>A steering control shows only while the buttons steer; nobody would read it otherwise.</summary>
    public static bool IsShownIn(KitButton button, SteeringMode mode) =>
        InputOf(button) != KitInput.Steering || OwnerOf(KitInput.Steering, mode) == InputOwner.Buttons;
}

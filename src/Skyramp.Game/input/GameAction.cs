namespace Skyramp.Game.Input;

/// <summary>What the player can ask for, whatever device, on-screen control or program asks.</summary>
public enum GameAction
{
    Accelerate,

    /// <summary>Brake, and reverse once stopped.</summary>
    BrakeReverse,
    SteerLeft,
    SteerRight,

    /// <summary>The NOS.</summary>
    Boost,
    Handbrake,
    GetIn,
    GetOut,

    /// <summary>Gives control back to the car.</summary>
    CarFocus,
    Ragdoll,

    /// <summary>Dragging looks round the car.</summary>
    Look,

    /// <summary>Leave a screen, pause.</summary>
    Back,
}

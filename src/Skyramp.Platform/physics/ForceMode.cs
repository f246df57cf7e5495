namespace Skyramp.Platform.Physics;

/// <summary>How a force added to a rigid body is read. All act in the next physics step.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over the step: Δv = F · dt / mass.</summary>
    Force,

    /// <summary>m/s², over the step, whatever the mass: Δv = a · dt.</summary>
    Acceleration,

    /// <summary>Newton-seconds, at once: Δv = J / mass.</summary>
    Impulse,

    /// <summary>m/s, at once, whatever the mass: Δv = v.</summary>
    VelocityChange,
}

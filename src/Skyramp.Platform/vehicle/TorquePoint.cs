namespace Skyramp.Platform.Vehicle;

/// <summary>One point of an engine's torque curve: at <see cref="Rpm"/> the engine gives <see cref="TorqueNm"/> at full throttle.</summary>
public readonly record struct TorquePoint(float Rpm, float TorqueNm);

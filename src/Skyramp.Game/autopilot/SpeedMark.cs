namespace Skyramp.Game.Autopilot;

/// <summary>The most a car should do at a place on a racing line: <paramref name="Distance"/> m from its start, <paramref name="MaxSpeed"/> m/s.</summary>
public readonly record struct SpeedMark(float Distance, float MaxSpeed);

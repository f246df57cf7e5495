namespace Skyramp.Game.Autopilot;

/// <summary>What the autopilot holds for one frame: steering −1 (left) .. 1 (right), and the pedals and boost as pressed or not.</summary>
public readonly record struct AutopilotChoice(float Steer, bool Throttle, bool Brake, bool Boost);

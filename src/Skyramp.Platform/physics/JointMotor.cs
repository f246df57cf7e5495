namespace Skyramp.Platform.Physics;

/// <summary>Drives a hinge towards <paramref name="TargetVelocity"/> degrees per second with at most <paramref name="MaxTorque"/> newton-metres.</summary>
public readonly record struct JointMotor(float TargetVelocity, float MaxTorque);

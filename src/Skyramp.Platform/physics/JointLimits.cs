namespace Skyramp.Platform.Physics;

/// <summary>The range a hinge may turn through, in degrees from where it was built.</summary>
public readonly record struct JointLimits(float Min, float Max);

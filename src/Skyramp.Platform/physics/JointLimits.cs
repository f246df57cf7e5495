using Jitter2.Dynamics.Constraints;

namespace Skyramp.Platform.Physics;

/// <summary>The range a joint may turn through about an axis, in degrees from where it was built.</summary>
public readonly record struct JointLimits(float Min, float Max)
{
    internal AngularLimit ToAngularLimit() => AngularLimit.FromDegree(Math.Min(Min, Max), Math.Max(Min, Max));
}

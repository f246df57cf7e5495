using Jitter2.Dynamics.Constraints;

namespace Skyramp.Platform.Physics;

/// <summary>Jitter constraints that make one of our joints, removed together.</summary>
internal sealed class ConstraintGroup : Jitter2.Dynamics.Constraints.Joint
{
    public ConstraintGroup(params ReadOnlySpan<Constraint> constraints)
    {
        foreach (var constraint in constraints)
        {
            Register(constraint);
        }
    }
}

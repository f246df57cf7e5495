using System.Numerics;
using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Pushes the car's body with impulses that act in the current step, and keeps their sum so the
/// governor can tell where this step will leave the car's velocity.
/// </summary>
internal sealed class BodyImpulses
{
    private readonly RigidBody _body;

    public BodyImpulses(RigidBody body) => _body = body;

    /// <summary>Sum of this step's linear impulses, N·s.</summary>
    public Vector3 Linear { get; private set; }

    public void BeginStep() => Linear = Vector3.Zero;

    public void At(Vector3 impulse, Vector3 worldPoint)
    {
        _body.AddForceAtPosition(impulse, worldPoint, ForceMode.Impulse);
        Linear += impulse;
    }

    public void Central(Vector3 impulse)
    {
        _body.AddForce(impulse, ForceMode.Impulse);
        Linear += impulse;
    }

    /// <summary>A change of velocity for the whole body, m/s, whatever its mass.</summary>
    public void VelocityChange(Vector3 change) => Central(change * _body.Mass);
}

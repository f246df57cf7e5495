using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>Makes its rigid body fall harder, unless the body is kinematic.</summary>
public sealed class AddGravity : Behaviour
{
    /// <summary>m/s² on top of gravity.</summary>
    public const float ExtraGravity = 8f;

    private RigidBody? _body;

    protected override void OnCreate() => _body = GetBehaviour<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (_body is { IsKinematic: false })
        {
            _body.AddForce(-Vector3.UnitY * ExtraGravity, ForceMode.Acceleration);
        }
    }
}

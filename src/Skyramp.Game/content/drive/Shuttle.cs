using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>Slides a kinematic body back and forth along <see cref="Travel"/>, easing at the ends; what rides on it is carried.</summary>
public sealed class Shuttle : Behaviour
{
    /// <summary>From the middle to either end, in world metres.</summary>
    public Vector3 Travel = Vector3.UnitX;

    public float PeriodSeconds = 6f;

    private RigidBody? _body;
    private Vector3 _middle;
    private float _elapsed;

    protected override void OnCreate()
    {
        _body = GetBehaviour<RigidBody>();
        _middle = Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (_body == null)
        {
            return;
        }

        _elapsed += Clock.DeltaTime;
        _body.MovePosition(_middle + (Travel * MathF.Sin(MathF.Tau * _elapsed / PeriodSeconds)));
    }
}

using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>What a wheel needs from its car for one physics step.</summary>
internal readonly record struct WheelStep(
    PhysicsWorld World,
    RigidBody Body,
    BodyImpulses Impulses,
    float Dt,
    int GroundMask,
    Func<Collider, bool> IsGround,
    float MassShare,
    float ForwardSpeed,
    SlipCurve Longitudinal,
    SlipCurve Lateral,
    float HandbrakeInput,
    float DriftFactor,
    float RollingResistance);

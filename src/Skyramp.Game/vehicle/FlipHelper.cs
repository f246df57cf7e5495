using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>Rights a car left on its roof during play: lifted 2 m and set level, heading kept, in the physics step.</summary>
public sealed class FlipHelper : Behaviour
{
    public const float LiftOnRecovery = 2f;

    /// <summary>Seconds upside down before the car is righted.</summary>
    public float MaxFlippedTime = 3.5f;

    /// <summary>Game time the car was last the right way up.</summary>
    public float m_LastTimeUp;

    protected override void OnStart() => m_LastTimeUp = (float)Clock.Time;

    protected override void OnPhysicsStep()
    {
        if (Config.Step != Config.stepInGame)
        {
            return;
        }

        var now = (float)Clock.Time;
        if (Transform.Up.Y > 0f)
        {
            m_LastTimeUp = now;
        }
        else if (now > m_LastTimeUp + MaxFlippedTime)
        {
            Transform.Position += Vector3.UnitY * LiftOnRecovery;
            Transform.Rotation = Rotations.Euler(0f, Transform.EulerAngles.Y, 0f);
            Engine.StepPoses.Snap(Transform);
        }
    }
}

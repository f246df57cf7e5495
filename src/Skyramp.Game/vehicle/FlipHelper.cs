using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>
/// Rights a car left on its roof or on its side during play: lifted 2 m and set level, heading
/// kept, in the physics step.
/// </summary>
public sealed class FlipHelper : Behaviour
{
    public const float LiftOnRecovery = 2f;

    /// <summary>The car's up must point at least this high (cos of 70°) to count as on its wheels; lower it lies on its side or roof.</summary>
    public const float UprightUpY = 0.34f;

    /// <summary>Seconds on its roof or side before the car is righted.</summary>
    public float MaxFlippedTime = 3.5f;

    /// <summary>Game time the car was last on its wheels.</summary>
    public float m_LastTimeUp;

    protected override void OnStart() => m_LastTimeUp = (float)Clock.Time;

    protected override void OnPhysicsStep()
    {
        if (Config.Step != Config.stepInGame)
        {
            return;
        }

        var now = (float)Clock.Time;
        if (Transform.Up.Y > UprightUpY)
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

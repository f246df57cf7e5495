using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>Spins its object about its own <see cref="direction"/> axis.</summary>
public sealed class RotationWheel : Behaviour
{
    public Vector3 direction = Vector3.UnitX;

    /// <summary>Degrees per second.</summary>
    public float speed = 60f;

    protected override void OnFrame() => Transform.Rotate(direction, speed * Clock.DeltaTime);
}

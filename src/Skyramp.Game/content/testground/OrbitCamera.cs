using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>Circles a point at a fixed radius and height, always looking at it.</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 50f;

    /// <summary>Height above the centre.</summary>
    public float Height { get; set; } = 15f;

    /// <summary>Positive circles clockwise seen from above.</summary>
    public float DegreesPerSecond { get; set; } = 10f;

    /// <summary>Where on the circle it is, in degrees: 0 is on the −Z side, looking along +Z.</summary>
    public float AngleDegrees { get; set; }

    protected override void OnStart() => Place();

    protected override void OnAfterFrame()
    {
        AngleDegrees = Rotations.Wrap360(AngleDegrees + (DegreesPerSecond * Clock.DeltaTime));
        Place();
    }

    private void Place()
    {
        var angle = AngleDegrees * Rotations.Deg2Rad;
        var offset = new Vector3(-MathF.Sin(angle), 0f, -MathF.Cos(angle)) * Radius;
        Transform.Position = Center + offset + new Vector3(0f, Height, 0f);
        Transform.LookAt(Center);
    }
}

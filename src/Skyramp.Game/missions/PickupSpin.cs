using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>Turns a pick-up's look about the vertical and bobs it gently, so it reads as something to take.</summary>
public sealed class PickupSpin : Behaviour
{
    public float degreesPerSecond = 90f;

    public float bobHeight = 0.15f;

    private Vector3 _rest;

    protected override void OnCreate() => _rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var t = (float)Clock.Time;
        Transform.LocalRotation = Rotations.Euler(0f, t * degreesPerSecond % 360f, 0f);
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(t * 2f) * bobHeight, 0f);
    }
}

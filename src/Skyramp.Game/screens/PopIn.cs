using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;

namespace Skyramp.Game.Screens;

/// <summary>Each time its element shows, it grows from <see cref="From"/> to full size with a little overshoot, in real time.</summary>
public sealed class PopIn : Behaviour
{
    public float From = 0.6f;

    public float Seconds = 0.35f;

    protected override void OnEnable()
    {
        var tweens = TweenEngine.Of(Engine);
        tweens.Kill(Transform);
        Transform.LocalScale = new Vector3(From, From, 1f);
        tweens.Scale(Transform, Vector3.One, Seconds).SetEase(Ease.OutBack).SetIgnoreTimeScale();
    }
}

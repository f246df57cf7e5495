using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;

namespace Skyramp.Game.Missions;

/// <summary>
/// A star: anything touching it rings the pick-up sound, but only the car or the character takes
/// it, once: the star rises to <see cref="Endposition"/>'s height, hides and goes back to where it
/// was, and the level manager counts one more star.
/// </summary>
public sealed class BonusStar : Behaviour
{
    public const float RiseSeconds = 0.5f;

    public SceneObject? star;

    public Transform? Endposition;

    public Ease ease = Ease.OutBack;

    public bool once;

    private Vector3 _startPosition;

    protected override void OnCreate() => _startPosition = star?.Transform.Position ?? Transform.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        var race = Config.MySmash as MissionSmash;
        race?.GetStar();
        if (once || !Racers.IsRacer(other))
        {
            return;
        }

        once = true;
        if (star != null)
        {
            var target = new Vector3(_startPosition.X, Endposition?.Position.Y ?? _startPosition.Y, _startPosition.Z);
            TweenEngine.Of(Engine).Move(star.Transform, target, RiseSeconds).SetEase(ease).OnComplete(Collected);
        }

        if (StarCounter.Current is { } counter)
        {
            counter.CountStar++;
        }
    }

    private void Collected()
    {
        if (star == null)
        {
            return;
        }

        star.SetActive(false);
        star.Transform.Position = _startPosition;
    }
}

using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Rewards;

/// <summary>
/// A single coin image (its own element) that flies to a point on screen in one or two legs and
/// hides when it gets there. Points are screen pixels; it moves in its parent's space, in real time.
/// </summary>
public sealed class EffectCoin : Behaviour
{
    public const float SingleLegSeconds = 0.5f;
    public const float FirstLegSeconds = 0.6f;
    public const float SecondLegSeconds = 0.4f;

    public void SetUp(Vector3 posEnd)
    {
        Show();
        Fly(posEnd, SingleLegSeconds).OnComplete(Hide);
    }

    public void SetUp(Vector3 posMid, Vector3 posEnd)
    {
        Show();
        Fly(posMid, FirstLegSeconds).OnComplete(() => Fly(posEnd, SecondLegSeconds).OnComplete(Hide));
    }

    /// <summary>The same two legs, for coins earned in the level.</summary>
    public void SetUpInGame(Vector3 posMid, Vector3 posEnd) => SetUp(posMid, posEnd);

    private void Show()
    {
        TweenEngine.Of(Engine).Kill(Transform);
        SceneObject.SetActive(true);
    }

    private void Hide() => SceneObject.SetActive(false);

    private TweenHandle Fly(Vector3 screen, float seconds)
    {
        var parent = Transform.Parent?.SceneObject.GetBehaviour<UiRect>();
        var local = parent?.ScreenToLocal(new Vector2(screen.X, screen.Y)) ?? new Vector2(screen.X, screen.Y);
        return TweenEngine.Of(Engine).MoveLocal(Transform, new Vector3(local, Transform.LocalPosition.Z), seconds).SetIgnoreTimeScale();
    }
}

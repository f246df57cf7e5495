using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>One spark of the achievement's fireworks: each time it shows it flies open and fades away.</summary>
public sealed class FireworkBurst : Behaviour
{
    public const float Seconds = 0.8f;

    protected override void OnEnable()
    {
        if (GetBehaviour<UiImage>() is not { } image)
        {
            return;
        }

        var tweens = TweenEngine.Of(Engine);
        tweens.Kill(SceneObject);
        Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
        image.Alpha = 1f;
        tweens.Scale(Transform, new Vector3(1.3f, 1.3f, 1f), Seconds).SetEase(Ease.OutCubic);
        tweens.Fade(image, 0f, Seconds).SetEase(Ease.InQuad);
    }

    /// <summary>Plays the burst again from its start: hidden, then shown.</summary>
    public static void Restart(SceneObject? spark)
    {
        spark?.SetActive(false);
        spark?.SetActive(true);
    }
}

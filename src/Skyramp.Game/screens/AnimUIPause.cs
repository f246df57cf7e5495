using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The pause panel's entrance, each time the panel shows: backdrop and card fade in, then the
/// buttons grow and fade in one after another. It runs in real time, since the game behind is frozen.
/// </summary>
public sealed class AnimUIPause : Behaviour
{
    public UiFadeGroup? BG;

    public UiFadeGroup? Pause;

    public UiFadeGroup[] BtnSetting = Array.Empty<UiFadeGroup>();

    /// <summary>The buttons' scale at the start.</summary>
    public Vector3 localScale = new(0.7f, 0.7f, 1f);

    public Vector3 ScaleItem = Vector3.One;

    /// <summary>Seconds of each button's growth.</summary>
    public float TimeScale = 0.28f;

    /// <summary>Alpha at the start.</summary>
    public float Alpha;

    public float FadeItem = 1f;

    public float TimeFade = 0.2f;

    /// <summary>Seconds between one button's start and the next one's.</summary>
    public float timeDelay = 0.05f;

    protected override void OnEnable()
    {
        var tweens = TweenEngine.Of(Engine);
        FadeIn(tweens, BG, 0f);
        FadeIn(tweens, Pause, 0f);
        for (var i = 0; i < BtnSetting.Length; i++)
        {
            var button = BtnSetting[i];
            var delay = timeDelay * i;
            tweens.Kill(button.Transform);
            button.Transform.LocalScale = localScale;
            tweens.Scale(button.Transform, ScaleItem, TimeScale).SetDelay(delay).SetEase(Ease.OutBack).SetIgnoreTimeScale();
            FadeIn(tweens, button, delay);
        }
    }

    private void FadeIn(TweenEngine tweens, UiFadeGroup? group, float delay)
    {
        if (group == null)
        {
            return;
        }

        tweens.Kill(group);
        group.Alpha = Alpha;
        tweens.Fade(group, FadeItem, TimeFade).SetDelay(delay).SetIgnoreTimeScale();
    }
}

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
        FadeIn(tweens, BG);
        FadeIn(tweens, Pause);
        var look = new EntranceLook(localScale, ScaleItem, TimeScale, Alpha, FadeItem, TimeFade);
        Entrance.Staggered(tweens, BtnSetting, look, timeDelay, realTime: true);
    }

    private void FadeIn(TweenEngine tweens, UiFadeGroup? group)
    {
        if (group != null)
        {
            Entrance.Fade(tweens, group, Alpha, FadeItem, TimeFade, 0f, realTime: true);
        }
    }
}

using System.Collections;
using System.Numerics;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// The start's three-two-one-go: it starts at zero size and is gone after <see cref="Lifetime"/>;
/// at each step it sets the step's sound and, only while its sound source is on, plays it, shows
/// the step's text in its colour and pops it in.
/// </summary>
public sealed class CountDown : Behaviour
{
    public const float Lifetime = 5f;

    public const float PopSeconds = 0.35f;

    /// <summary>When each step comes, in seconds after the countdown was made.</summary>
    public static readonly float[] StepTimes = [0.5f, 1.5f, 2.5f, 3.5f];

    public static readonly string[] StepTexts = ["3", "2", "1", "GO"];

    public AudioClip? audioCount3;

    public AudioClip? audioCount0;

    /// <summary>The colours of "3", "2", "1" and "GO".</summary>
    public Color[] allColor = [Color.White, Color.White, Color.White, Color.White];

    public UiText? text;

    public AudioSource? source;

    /// <summary>What grows in at each step.</summary>
    public UiRect? pop;

    /// <summary>The step shown last; −1 before the first.</summary>
    public int Step { get; private set; } = -1;

    protected override void OnCreate()
    {
        pop?.Scale = Vector2.Zero;
        Invoke(nameof(Expire), Expire, Lifetime);
        StartSequence(Steps());
    }

    private IEnumerator Steps()
    {
        var at = 0f;
        for (var i = 0; i < StepTimes.Length; i++)
        {
            yield return Wait.Seconds(StepTimes[i] - at);
            at = StepTimes[i];
            ShowStep(i);
        }
    }

    private void ShowStep(int step)
    {
        if (source == null)
        {
            return;
        }

        source.Clip = step == StepTexts.Length - 1 ? audioCount0 : audioCount3;
        if (!source.IsActiveAndEnabled)
        {
            return;
        }

        source.Play();
        Step = step;
        if (text != null)
        {
            text.Color = allColor[step];
            text.Text = StepTexts[step];
        }

        if (pop is { } rect)
        {
            TweenEngine.Of(Engine).Value(0f, 1f, PopSeconds, v => rect.Scale = new Vector2(v)).SetEase(Ease.OutBack);
        }
    }

    private void Expire() => Engine.Destroy(SceneObject);
}

using System.Collections;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Time;

namespace Skyramp.Game.Missions;

// The 3-2-1-GO: each digit's two objects show at once and fly to the centre after their delay,
// hiding as they arrive; GO's arrival starts the run's clock.
public sealed partial class StoryModeManager
{
    /// <summary>Seconds from the scene's start to the countdown's.</summary>
    public const float WaitBeforeCountdown = 0.8f;

    /// <summary>Seconds each digit takes to reach the centre.</summary>
    public const float DigitFlight = 1f;

    public const float ThreeDelay = 1f;
    public const float TwoDelay = 2f;
    public const float OneDelay = 3f;
    public const float GoDelay = 4f;

    /// <summary>Waits, then starts the countdown.</summary>
    public IEnumerator Watting()
    {
        yield return Wait.Seconds(WaitBeforeCountdown);
        TweenStart();
    }

    public void TweenStart()
    {
        Fly(Number_3a, ThreeDelay, null);
        Fly(Number_3b, ThreeDelay, null);
        Fly(Number_2a, TwoDelay, null);
        Fly(Number_2b, TwoDelay, null);
        Fly(Number_1a, OneDelay, null);
        Fly(Number_1b, OneDelay, null);
        Fly(Go_1, GoDelay, null);
        Fly(Go_2, GoDelay, Go);
    }

    private void Fly(UiRect? digit, float delay, Action? arrived)
    {
        if (digit == null)
        {
            // A scene without this digit still reaches GO on time.
            if (arrived != null)
            {
                Invoke(nameof(Go), arrived, delay + DigitFlight);
            }

            return;
        }

        digit.SceneObject.SetActive(true);
        var tweens = TweenEngine.Of(Engine);
        tweens.Kill(digit);
        var from = digit.AnchoredPosition;
        var to = CenterPoin?.AnchoredPosition ?? from;
        tweens.Value(0f, 1f, DigitFlight, t => digit.AnchoredPosition = from + ((to - from) * t))
            .SetTarget(digit)
            .SetDelay(delay)
            .SetEase(ease)
            .OnComplete(() =>
            {
                digit.SceneObject.SetActive(false);
                arrived?.Invoke();
            });
    }

    private void Go()
    {
        a?.SetActive(true);
        AdsManager.ShowBanner(Engine);
        Config.MyManageDialog?.isReadyTime = true;
        SetTut();
    }
}

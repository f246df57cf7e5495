using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// The 3-2-1-GO both level managers run: each digit's two objects show at once and fly to the centre
/// after their delay, hiding as they arrive; GO's second object arriving is the start.
/// </summary>
public static class CountdownFlight
{
    /// <summary>Seconds each digit takes to reach the centre.</summary>
    public const float DigitFlight = 1f;

    public const float ThreeDelay = 1f;
    public const float TwoDelay = 2f;
    public const float OneDelay = 3f;
    public const float GoDelay = 4f;

    public static void Start(Behaviour owner, Ease ease, CountdownDigits digits, Action go) =>
        Start(owner, ease, digits.Centre, [digits.Three.Face, digits.Three.Shadow, digits.Two.Face, digits.Two.Shadow, digits.One.Face, digits.One.Shadow, digits.Go.Face, digits.Go.Shadow], go);

    /// <summary>GO has landed: the in-level panel and the banner show and the HUD's clock starts.</summary>
    public static void Landed(Engine engine, SceneObject? panel)
    {
        panel?.SetActive(true);
        AdsManager.ShowBanner(engine);
        Config.MyManageDialog?.isReadyTime = true;
    }

    /// <param name="digits">The digits' two objects each, in order 3, 2, 1, GO; the last one's arrival calls <paramref name="go"/>.</param>
    public static void Start(Behaviour owner, Ease ease, UiRect? centre, ReadOnlySpan<UiRect?> digits, Action go)
    {
        ReadOnlySpan<float> delays = [ThreeDelay, TwoDelay, OneDelay, GoDelay];
        for (var i = 0; i < digits.Length; i++)
        {
            Fly(owner, ease, centre, digits[i], delays[Math.Min(i / 2, delays.Length - 1)], i == digits.Length - 1 ? go : null);
        }
    }

    private static void Fly(Behaviour owner, Ease ease, UiRect? centre, UiRect? digit, float delay, Action? arrived)
    {
        if (digit == null)
        {
            // A scene without this digit still reaches GO on time.
            if (arrived != null)
            {
                owner.Invoke(nameof(CountdownFlight), arrived, delay + DigitFlight);
            }

            return;
        }

        digit.SceneObject.SetActive(true);
        var tweens = TweenEngine.Of(owner.Engine);
        tweens.Kill(digit);
        var from = digit.AnchoredPosition;
        var to = centre?.AnchoredPosition ?? from;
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
}

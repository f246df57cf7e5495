using System.Collections;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Time;

namespace Skyramp.Game.FreeMode;

// After the get-in: the 3-2-1-GO, the run's clock at GO, and the controls as GO lands.
public sealed partial class TestGetInCar
{
    /// <summary>Seconds from the get-in to the countdown's start.</summary>
    public const float WaitBeforeCountdown = 0.8f;

    /// <summary>Seconds from the countdown's start to the controls: GO's landing.</summary>
    public const float ControlsAfterCountdown = CountdownFlight.GoDelay + CountdownFlight.DigitFlight;

    public IEnumerator Watting()
    {
        yield return Wait.Seconds(WaitBeforeCountdown);
        TweenStart();
        yield return Wait.Seconds(ControlsAfterCountdown);
        Config.AllControl?.SetActive(true);
    }

    /// <summary>The 3-2-1-GO; a scene without digits still reaches GO on time.</summary>
    public void TweenStart()
    {
        if (Digits is { } digits)
        {
            CountdownFlight.Start(this, ease, digits, Go);
        }
        else
        {
            Invoke(nameof(Go), Go, ControlsAfterCountdown);
        }
    }

    private void Go() => CountdownFlight.Landed(Engine, a);
}

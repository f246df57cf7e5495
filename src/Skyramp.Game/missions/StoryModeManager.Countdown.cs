using System.Collections;
using Skyramp.Platform.Time;

namespace Skyramp.Game.Missions;

// The 3-2-1-GO; GO's arrival starts the run's clock.
public sealed partial class StoryModeManager
{
    /// <summary>Seconds from the scene's start to the countdown's.</summary>
    public const float WaitBeforeCountdown = 0.8f;

    /// <summary>Waits, then starts the countdown.</summary>
    public IEnumerator Watting()
    {
        yield return Wait.Seconds(WaitBeforeCountdown);
        TweenStart();
    }

    public void TweenStart() =>
        CountdownFlight.Start(this, ease, CenterPoin, [Number_3a, Number_3b, Number_2a, Number_2b, Number_1a, Number_1b, Go_1, Go_2], Go);

    private void Go()
    {
        CountdownFlight.Landed(Engine, a);
        SetTut();
    }
}

using Skyramp.Platform.Time;

namespace Skyramp.Platform.Scene;

/// <summary>Something advanced once per frame after the timers, such as the tweens.</summary>
public interface IFrameService
{
    void Advance(Clock clock);
}

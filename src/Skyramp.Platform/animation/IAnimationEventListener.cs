namespace Skyramp.Platform.Animation;

/// <summary>A behaviour beside an animator that hears the events its clips raise.</summary>
public interface IAnimationEventListener
{
    /// <summary>Called once per pass over the event's time, after the frame's pose is written.</summary>
    void OnAnimationEvent(string name);
}

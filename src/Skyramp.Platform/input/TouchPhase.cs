namespace Skyramp.Platform.Input;

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move since the last frame.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame; it is gone next frame.</summary>
    Ended,

    /// <summary>The system took the finger away (focus lost, too many fingers); it is gone next frame.</summary>
    Canceled,
}

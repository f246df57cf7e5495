namespace Skyramp.Platform.Tween;

public enum LoopType
{
    /// <summary>Each cycle jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Cycles alternate forward and backward.</summary>
    PingPong,
}

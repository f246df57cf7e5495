namespace Skyramp.Platform.Services.Network;

/// <summary>Whether the network answers, known at once on the game thread: the last probe's answer.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

namespace Skyramp.Platform.Services.Network;

/// <summary>Nowhere to ask: the network never counts as reachable.</summary>
public sealed class NoNetwork : INetworkReachability
{
    public bool IsReachable => false;
}

using Skyramp.Platform.Services.Network;

namespace Skyramp.Tests.Ads;

/// <summary>A network whose answer the test sets.</summary>
internal sealed class FixedNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}

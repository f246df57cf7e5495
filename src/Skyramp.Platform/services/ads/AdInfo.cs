namespace Skyramp.Platform.Services.Ads;

/// <summary>An ad as the network describes it: who served it, where, and what it earned in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string Placement, double Revenue);

/// <summary>Why a load or a display failed.</summary>
public sealed record AdError(int Code, string Message);

/// <summary>What a rewarded video paid out.</summary>
public sealed record AdReward(string Label, int Amount);

public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}

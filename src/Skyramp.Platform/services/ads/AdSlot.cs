namespace Skyramp.Platform.Services.Ads;

/// <summary>Where one unit's ad is: nothing yet, on its way, or ready to show.</summary>
internal enum AdSlot
{
    Empty,
    Loading,
    Ready,
}

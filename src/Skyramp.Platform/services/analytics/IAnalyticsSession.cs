namespace Skyramp.Platform.Services.Analytics;

/// <summary>The analytics service for one app run: who the user is, and a close that writes out what is queued.</summary>
public interface IAnalyticsSession : IAnalyticsService, IDisposable
{
    /// <summary>The random identifier made on the first run; empty when analytics is off.</summary>
    string UserId { get; }
}

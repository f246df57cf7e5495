using System.Net.Http.Headers;

namespace Skyramp.Platform.Services.Remote;

/// <summary>When a throttled client may ask again, from the server's Retry-After (seconds or a date).</summary>
public static class RetryAfter
{
    /// <summary>What a server that throttles without saying for how long gets.</summary>
    public static readonly TimeSpan Unstated = TimeSpan.FromSeconds(60);

    public static DateTime EndTime(RetryConditionHeaderValue? header, DateTime nowUtc)
    {
        if (header?.Delta is { } delta && delta >= TimeSpan.Zero)
        {
            return nowUtc + delta;
        }

        if (header?.Date is { } date)
        {
            // A date already past means: ask again now.
            var end = date.UtcDateTime;
            return end > nowUtc ? end : nowUtc;
        }

        return nowUtc + Unstated;
    }
}

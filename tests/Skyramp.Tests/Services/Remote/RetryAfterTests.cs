/*
 * Checks how RetryAfter.EndTime turns a parsed retry header and the current time into the moment
 * the wait ends, using one theory fed by a table of headers and expected ends.
 */
using System.Net.Http.Headers;
using Skyramp.Platform.Services.Remote;

namespace Skyramp.Tests.Services.Remote;

public sealed class RetryAfterTests
{
    /// <summary>
    /// A fixed UTC time passed in as the clock, so each expected end is exact.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    public static TheoryData<RetryConditionHeaderValue?, DateTime> Cases() => new()
    {
        { new RetryConditionHeaderValue(TimeSpan.FromSeconds(90)), Now.AddSeconds(90) },
        { new RetryConditionHeaderValue(new DateTimeOffset(Now.AddMinutes(5))), Now.AddMinutes(5) },
        // A date gone by: ask again now, not in the past.
        { new RetryConditionHeaderValue(new DateTimeOffset(Now.AddMinutes(-5))), Now },
        { null, Now + RetryAfter.Unstated },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheEndIsTheDelayFromNowOrTheDateNotBeforeNow(RetryConditionHeaderValue? header, DateTime end) =>
        Assert.Equal(end, RetryAfter.EndTime(header, Now));
}

namespace Skyramp.Platform.Services.Analytics;

/// <summary>Analytics switched off: every call is dropped and nothing touches the disk or the network.</summary>
public sealed class AnalyticsOff : IAnalyticsSession
{
    public string UserId => "";

    public void LogEvent(string name)
    {
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
    }

    public void SetUserProperty(string name, string value)
    {
    }

    public void SetUserId(string id)
    {
    }

    public void Dispose()
    {
    }
}

namespace Skyramp.Platform.Services.Analytics;

/// <summary>The analytics service: named events with parameters, user properties, a user identifier.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string id);
}

/// <summary>One event parameter, holding text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public bool IsNumber => Text == null;

    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0);

    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);
}

using System.Globalization;
using System.Text.Json;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>The kinds of line in the analytics file.</summary>
public enum AnalyticsRecordKind
{
    Event,
    UserProperty,
    UserId,
}

/// <summary>One thing the game reported, as queued on the game thread and written as one JSON line.</summary>
public readonly record struct AnalyticsRecord(
    AnalyticsRecordKind Kind,
    DateTime Time,
    string Name,
    string? Value,
    AnalyticsParameter[]? Parameters)
{
    public const string EventKind = "event";
    public const string UserPropertyKind = "user_property";
    public const string UserIdKind = "user_id";

    public static string KindName(AnalyticsRecordKind kind) => kind switch
    {
        AnalyticsRecordKind.UserProperty => UserPropertyKind,
        AnalyticsRecordKind.UserId => UserIdKind,
        _ => EventKind,
    };

    public void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("time", Time.ToString("O", CultureInfo.InvariantCulture));
        json.WriteString("kind", KindName(Kind));
        if (Kind != AnalyticsRecordKind.UserId)
        {
            json.WriteString("name", Name);
        }

        if (Value != null)
        {
            json.WriteString("value", Value);
        }

        if (Parameters != null)
        {
            WriteParameters(json, Parameters);
        }

        json.WriteEndObject();
    }

    private static void WriteParameters(Utf8JsonWriter json, AnalyticsParameter[] parameters)
    {
        json.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            if (!parameter.IsNumber)
            {
                json.WriteString(parameter.Name, parameter.Text);
            }
            else if (double.IsFinite(parameter.Number))
            {
                json.WriteNumber(parameter.Name, parameter.Number);
            }
            else
            {
                // JSON has no NaN or infinity; the name stays so the reader sees the value was sent.
                json.WriteNull(parameter.Name);
            }
        }

        json.WriteEndObject();
    }
}

using System.Buffers;
using System.Text.Json;

namespace Skyramp.Platform.Storage;

/// <summary>
/// The saved-state file: one JSON object with a section per value type, so each key keeps its type:
/// {"version":1,"ints":{"coins":5},"floats":{"volume":0.5},"strings":{"name":"Ann"}}.
/// Floats are written in their shortest round-trip form; NaN and the infinities as the strings
/// "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefsJson
{
    private const int Version = 1;
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private static readonly JsonWriterOptions WriterOptions = new() { SkipValidation = true };

    public static void Write(IReadOnlyDictionary<string, PrefValue> values, IBufferWriter<byte> output)
    {
        using var json = new Utf8JsonWriter(output, WriterOptions);
        json.WriteStartObject();
        json.WriteNumber("version", Version);
        WriteSection(json, values, IntsSection, PrefKind.Int);
        WriteSection(json, values, FloatsSection, PrefKind.Float);
        WriteSection(json, values, StringsSection, PrefKind.String);
        json.WriteEndObject();
    }

    /// <summary>Reads a whole file; on any damage returns false with a short reason and no values.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, PrefValue> values, out string problem)
    {
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        string? found;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            found = ReadDocument(document.RootElement, values);
        }
        catch (JsonException e)
        {
            found = $"not valid JSON ({e.Message})";
        }

        problem = found ?? string.Empty;
        if (found is null)
        {
            return true;
        }

        values.Clear();
        return false;
    }

    private static void WriteSection(Utf8JsonWriter json, IReadOnlyDictionary<string, PrefValue> values, string section, PrefKind kind)
    {
        json.WriteStartObject(section);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind)
            {
                continue;
            }

            json.WritePropertyName(key);
            switch (kind)
            {
                case PrefKind.Int:
                    json.WriteNumberValue(value.Int);
                    break;
                case PrefKind.Float when float.IsFinite(value.Float):
                    json.WriteNumberValue(value.Float);
                    break;
                case PrefKind.Float:
                    json.WriteStringValue(NonFiniteName(value.Float));
                    break;
                default:
                    json.WriteStringValue(value.String);
                    break;
            }
        }

        json.WriteEndObject();
    }

    /// <summary>Returns null when the document is a good store, else what is wrong with it.</summary>
    private static string? ReadDocument(JsonElement root, Dictionary<string, PrefValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"expected an object, found {root.ValueKind}";
        }

        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != Version)
        {
            return $"missing or unknown \"version\" (expected {Version})";
        }

        return ReadSection(root, IntsSection, values, ReadInt)
            ?? ReadSection(root, FloatsSection, values, ReadFloat)
            ?? ReadSection(root, StringsSection, values, ReadString);
    }

    private static string? ReadSection(JsonElement root, string section, Dictionary<string, PrefValue> values, Func<JsonElement, PrefValue?> read)
    {
        if (!root.TryGetProperty(section, out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            return $"missing or malformed \"{section}\" section";
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (read(entry.Value) is not { } value)
            {
                return $"bad value for key \"{entry.Name}\" in \"{section}\"";
            }

            if (!values.TryAdd(entry.Name, value))
            {
                return $"key \"{entry.Name}\" appears more than once";
            }
        }

        return null;
    }

    private static PrefValue? ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? PrefValue.Of(value) : null;

    private static PrefValue? ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetSingle(out var value) ? PrefValue.Of(value) : null;
        }

        return element.ValueKind == JsonValueKind.String && ParseNonFinite(element.GetString()) is { } special
            ? PrefValue.Of(special)
            : null;
    }

    private static PrefValue? ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? PrefValue.Of(element.GetString()!) : null;

    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static float? ParseNonFinite(string? name) => name switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };
}

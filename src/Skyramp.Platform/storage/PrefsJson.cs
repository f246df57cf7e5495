using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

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

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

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

    /// <summary>
    /// Reads a whole file. Damage that leaves nothing to trust (not JSON, text that does not decode,
    /// no store at all) returns false with a short reason and no values. Anything smaller is read
    /// past: an entry of the wrong type or out of its type's range is dropped, of a repeated key
    /// the last is kept, and of a newer version only what this one knows is read; each is named
    /// in <paramref name="losses"/>, as is a byte-order mark read past.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, PrefValue> values, out string problem, out List<string> losses)
    {
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        losses = [];
        var text = WithoutByteOrderMark(bytes);
        if (text.Length != bytes.Length)
        {
            // Read as if it were not there, but keep the file as the editor left it: our next write drops the mark.
            losses.Add("a byte-order mark at the start");
        }

        string? found;
        if (!Utf8.IsValid(text.Span))
        {
            found = "not valid UTF-8";
        }
        else
        {
            try
            {
                using var document = JsonDocument.Parse(text);
                found = ReadDocument(document.RootElement, values, losses);
            }
            catch (JsonException e)
            {
                found = $"not valid JSON ({e.Message})";
            }
            catch (InvalidOperationException e)
            {
                // Raised by an escape that makes no character, such as a lone surrogate.
                found = $"text that cannot be decoded ({e.Message})";
            }
        }

        problem = found ?? string.Empty;
        if (found is null)
        {
            return true;
        }

        values.Clear();
        losses.Clear();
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

    /// <summary>Returns null when the document is a store, else what is wrong with it.</summary>
    private static string? ReadDocument(JsonElement root, Dictionary<string, PrefValue> values, List<string> losses)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"expected an object, found {root.ValueKind}";
        }

        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number < Version)
        {
            return $"missing or unknown \"version\" (expected {Version})";
        }

        var newer = number > Version;
        if (newer)
        {
            losses.Add($"written by a newer version {number}, only what version {Version} knows is read");
        }

        return ReadSection(root, IntsSection, "a whole number in the int range", ReadInt, newer, values, losses)
            ?? ReadSection(root, FloatsSection, "a number in the float range", ReadFloat, newer, values, losses)
            ?? ReadSection(root, StringsSection, "a string", ReadString, newer, values, losses);
    }

    /// <summary>A newer version may leave a section out; ours always writes all three.</summary>
    private static string? ReadSection(
        JsonElement root,
        string section,
        string expected,
        Func<JsonElement, PrefValue?> read,
        bool newer,
        Dictionary<string, PrefValue> values,
        List<string> losses)
    {
        if (!root.TryGetProperty(section, out var entries))
        {
            return newer ? null : $"missing \"{section}\" section";
        }

        if (entries.ValueKind != JsonValueKind.Object)
        {
            return $"malformed \"{section}\" section";
        }

        foreach (var entry in entries.EnumerateObject())
        {
            var key = entry.Name;
            if (read(entry.Value) is not { } value)
            {
                losses.Add($"\"{key}\" in \"{section}\" is not {expected}, dropped");
            }
            else if (!values.TryAdd(key, value))
            {
                values[key] = value;
                losses.Add($"\"{key}\" appears more than once, the last is kept");
            }
        }

        return null;
    }

    private static PrefValue? ReadInt(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            return null;
        }

        if (element.TryGetInt32(out var value))
        {
            return PrefValue.Of(value);
        }

        // Some tools write every number with a fraction: 3.0 is still the int 3.
        return element.TryGetDouble(out var number) && double.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue
            ? PrefValue.Of((int)number)
            : null;
    }

    /// <summary>A finite number too large for a float would read as an infinity nobody stored.</summary>
    private static PrefValue? ReadFloat(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetSingle(out var value) && float.IsFinite(value) ? PrefValue.Of(value) : null;
        }

        return element.ValueKind == JsonValueKind.String && ParseNonFinite(element.GetString()) is { } special
            ? PrefValue.Of(special)
            : null;
    }

    private static PrefValue? ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? PrefValue.Of(element.GetString()!) : null;

    /// <summary>Some editors start a UTF-8 file with a byte-order mark; the JSON reader does not skip it.</summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;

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

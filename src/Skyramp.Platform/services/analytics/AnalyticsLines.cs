using System.Text;
using System.Text.Json;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>Reads an analytics file back, line by line; a line that is not whole JSON (a write cut short) is skipped.</summary>
public static class AnalyticsLines
{
    public static IReadOnlyList<JsonElement> Read(string path)
    {
        var lines = new List<JsonElement>();
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            if (Parse(line) is { } element)
            {
                lines.Add(element);
            }
        }

        return lines;
    }

    /// <summary>The bytes hold one whole JSON object.</summary>
    public static bool IsWhole(ReadOnlySpan<byte> line) => Parse(Encoding.UTF8.GetString(line)) != null;

    private static JsonElement? Parse(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

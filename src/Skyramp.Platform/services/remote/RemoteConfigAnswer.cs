using System.Globalization;
using System.Text.Json;

namespace Skyramp.Platform.Services.Remote;

/// <summary>
/// The server's answer: one JSON object of key → number and nothing else. Anything else is
/// refused whole, so a half-understood answer never mixes with the values in force.
/// </summary>
public static class RemoteConfigAnswer
{
    public static Dictionary<string, double> Parse(ReadOnlySpan<byte> body)
    {
        JsonDocument document;
        try
        {
            var reader = new Utf8JsonReader(body, new JsonReaderOptions { MaxDepth = 4 });
            document = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException e)
        {
            throw new RemoteFetchException($"The answer is not JSON ({e.Message}).");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new RemoteFetchException($"The answer is a JSON {Describe(root.ValueKind)}, not an object of key → number.");
            }

            var values = new Dictionary<string, double>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number)
                {
                    throw new RemoteFetchException($"The answer's \"{property.Name}\" is a {Describe(property.Value.ValueKind)}, not a number.");
                }

                // Beyond double's range the reader gives no value: as useless as a string.
                if (!property.Value.TryGetDouble(out var number) || !double.IsFinite(number))
                {
                    throw new RemoteFetchException($"The answer's \"{property.Name}\" is not a number a double holds ({property.Value.GetRawText()}).");
                }

                values[property.Name] = number;
            }

            return values;
        }
    }

    private static string Describe(JsonValueKind kind) => kind.ToString().ToLower(CultureInfo.InvariantCulture);
}

using System.Text.Json;
using Skyramp.Game.Content.Gt;

namespace Skyramp.Desktop.Devtools;

/// <summary>The one line a level's check process prints for the process that started it: a marker, then the row as JSON.</summary>
internal static class LevelCheckRowLine
{
    private const string Marker = "level-check-row ";

    public static string Format(LevelCheckRow row) => Marker + JsonSerializer.Serialize(row);

    /// <summary>The row on the output's row line; null when there is none or it does not read.</summary>
    public static LevelCheckRow? Find(string output)
    {
        var line = output.Split('\n').Select(l => l.TrimEnd('\r')).LastOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
        if (line == null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<LevelCheckRow>(line[Marker.Length..]);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/*
 * Turns a level's JSON text into a LevelFile, or into one LevelProblem saying why it could not.
 * ReadFile checks the size on disk, loads the text and hands it to Parse, which also works alone
 * on text already in memory. Exactly one side of the returned pair is set, so a caller tests for
 * null. Ranges and track layout are left to LevelValidator.
 */
using System.Text.Json;

namespace Skyramp.Game.Content.Levels;

/// <summary>Reads a level file into a <see cref="LevelFile"/>; a file too big or not well-formed gives a problem, never an exception.</summary>
public static class LevelReader
{
    /// <summary>The largest level file read; the biggest circuit is a few dozen kilobytes.</summary>
    public const long MaxBytes = 2 * 1024 * 1024;

    /// <summary>
    /// Disallow turns a misspelt key into a JsonException, and so into a problem, where the default
    /// would drop it silently.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        MaxDepth = 16,
    };

    public static (LevelFile? Level, LevelProblem? Problem) ReadFile(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            // The length is taken before any text is loaded, so an oversized file costs no memory.
            // A missing file throws FileNotFoundException here, which the IOException handler
            // catches.
            var length = new FileInfo(path).Length;
            if (length > MaxBytes)
            {
                return (null, new LevelProblem(name, "$", $"the file is {length / 1024} KB, more than the {MaxBytes / 1024} KB a level may have; not read"));
            }

            return Parse(name, File.ReadAllText(path));
        }
        catch (IOException e)
        {
            return (null, new LevelProblem(name, "$", $"cannot be read: {e.Message}"));
        }
        catch (UnauthorizedAccessException e)
        {
            return (null, new LevelProblem(name, "$", $"cannot be read: {e.Message}"));
        }
    }

    public static (LevelFile? Level, LevelProblem? Problem) Parse(string name, string json)
    {
        try
        {
            var level = JsonSerializer.Deserialize<LevelFile>(json, Options);
            return level == null ? (null, new LevelProblem(name, "$", "the file holds null, not a level")) : (level, null);
        }
        catch (JsonException e)
        {
            // LineNumber counts from 0, so 1 is added to match what an editor shows.
            var line = e.LineNumber is { } l ? $" at line {l + 1}" : string.Empty;
            return (null, new LevelProblem(name, e.Path ?? "$", $"bad JSON{line}: {FirstSentence(e.Message)}"));
        }
    }

    /// <summary>The serializer's message without its repeated path and position.</summary>
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

namespace Skyramp.Platform.Render;

/// <summary>Lines of text the renderer draws at the top left over everything: frame times, debug readouts.</summary>
public static class Overlay
{
    private static readonly List<KeyValuePair<string, string>> Entries = new();

    /// <summary>The lines in the order their keys were first set.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Lines => Entries;

    /// <summary>Sets the line for <paramref name="key"/>, keeping its place if it is already shown.</summary>
    public static void SetLine(string key, string text)
    {
        var i = IndexOf(key);
        if (i < 0)
        {
            Entries.Add(new(key, text));
        }
        else
        {
            Entries[i] = new(key, text);
        }
    }

    public static void RemoveLine(string key)
    {
        var i = IndexOf(key);
        if (i >= 0)
        {
            Entries.RemoveAt(i);
        }
    }

    public static void Clear() => Entries.Clear();

    private static int IndexOf(string key) => Entries.FindIndex(e => e.Key == key);
}

namespace Skyramp.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log: plain text lines to standard error, or to whoever listens (tests). Listeners
/// and the console switch are the writing thread's: the game logs from its one thread, and tests
/// running side by side each hear only their own lines.
/// </summary>
public static class Log
{
    [ThreadStatic]
    private static List<Action<LogLevel, string>>? _listeners;

    [ThreadStatic]
    private static bool _quiet;

    /// <summary>When false, lines reach only the listeners (tests keep the console quiet).</summary>
    public static bool WriteToConsole
    {
        get => !_quiet;
        set => _quiet = !value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }

        if (_listeners is not { Count: > 0 } listeners)
        {
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            listener(level, message);
        }
    }

    /// <summary>Collects every line written until the returned handle is disposed.</summary>
    public static LogCapture Capture() => new();

    internal static void AddListener(Action<LogLevel, string> listener) => (_listeners ??= new()).Add(listener);

    internal static void RemoveListener(Action<LogLevel, string> listener) => _listeners?.Remove(listener);
}

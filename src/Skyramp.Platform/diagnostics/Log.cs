namespace Skyramp.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log: plain text lines to standard error, or to whoever listens (tests).</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Listeners = new();

    /// <summary>When false, lines reach only the listeners (tests keep the console quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        }

        foreach (var listener in Listeners.ToArray())
        {
            listener(level, message);
        }
    }

    /// <summary>Collects every line written until the returned handle is disposed.</summary>
    public static LogCapture Capture() => new();

    internal static void AddListener(Action<LogLevel, string> listener) => Listeners.Add(listener);

    internal static void RemoveListener(Action<LogLevel, string> listener) => Listeners.Remove(listener);
}

namespace Skyramp.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log: plain text lines to standard error, or to whoever listens (tests). Lines may
/// come from any thread, so the listener list is guarded; a capture keeps only its own thread's.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static Action<LogLevel, string>[] _listeners = [];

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

        // A copy-on-write array: listeners may come and go while a line is being handed out.
        foreach (var listener in Volatile.Read(ref _listeners))
        {
            listener(level, message);
        }
    }

    /// <summary>Collects every line written on this thread until the returned handle is disposed.</summary>
    public static LogCapture Capture() => new();

    internal static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            _listeners = [.. _listeners, listener];
        }
    }

    internal static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            _listeners = Array.FindAll(_listeners, l => l != listener);
        }
    }
}

namespace Skyramp.Platform.Diagnostics;

/// <summary>The lines logged on this thread while it is open; dispose it to stop listening.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly int _thread = Environment.CurrentManagedThreadId;

    internal LogCapture() => Log.AddListener(OnLine);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(l => l.Message);

    public int Count(LogLevel level) => _lines.Count(l => l.Level == level);

    public void Dispose() => Log.RemoveListener(OnLine);

    // Tests run side by side on other threads: their lines are theirs.
    private void OnLine(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == _thread)
        {
            _lines.Add((level, message));
        }
    }
}

namespace Skyramp.Platform.Diagnostics;

/// <summary>The lines logged on this thread while it is open; dispose it to stop listening.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture() => Log.AddListener(OnLine);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(l => l.Message);

    public int Count(LogLevel level) => _lines.Count(l => l.Level == level);

    public void Dispose() => Log.RemoveListener(OnLine);

    private void OnLine(LogLevel level, string message) => _lines.Add((level, message));
}

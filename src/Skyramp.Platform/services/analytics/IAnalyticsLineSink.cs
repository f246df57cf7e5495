namespace Skyramp.Platform.Services.Analytics;

/// <summary>Where the analytics writer puts finished JSON lines; called only on the writer's own thread.</summary>
public interface IAnalyticsLineSink : IDisposable
{
    /// <summary>One whole line, without its line end.</summary>
    void Append(ReadOnlySpan<byte> line);

    /// <summary>Writes out what was appended since the last flush.</summary>
    void Flush();
}

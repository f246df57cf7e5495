using Skyramp.Platform.Scene;

namespace Skyramp.Desktop.Host;

/// <summary>What runs the frames: a window with a renderer, or nothing at all.</summary>
internal interface IFrameHost : IDisposable
{
    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Gets ready to run frames; false (after saying why) when it cannot.</summary>
    bool Open();

    /// <summary>Seconds the engine is told the next frame lasts, given the wall time of the last one (0 before the first).</summary>
    float NextDelta(double lastFrameSeconds);

    /// <summary>Runs one engine frame; with <paramref name="screenshotPath"/> also saves what it drew. False when saving failed.</summary>
    bool RunFrame(Engine engine, float delta, string? screenshotPath);

    /// <summary>Saves a picture of the scene as it stands, without running a frame.</summary>
    bool CaptureStill(Engine engine, string screenshotPath);

    /// <summary>Waits until the next frame is due.</summary>
    void Pace();
}

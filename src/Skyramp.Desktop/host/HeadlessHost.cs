/*
 * Implements the frame loop's host without a window: screen settings come once from the launch
 * options, and time advances by a constant step whatever the wall clock says.
 */
using Skyramp.Desktop.Cli;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;

namespace Skyramp.Desktop.Host;

/// <summary>The frame loop with no window and no GL: fixed frame times, as fast as the machine goes.</summary>
internal sealed class HeadlessHost : IFrameHost
{
    public const float FrameSeconds = 0.02f;

    private readonly LaunchOptions _options;

    public HeadlessHost(LaunchOptions options) => _options = options;

    public bool CloseRequested => false;

    public bool Open()
    {
        Screen.Width = _options.Width;
        Screen.Height = _options.Height;
        // Zero is also what MonitorDpi.From gives for a monitor without a physical size.
        Screen.Dpi = 0f;
        return true;
    }

    public float NextDelta(double lastFrameSeconds) => FrameSeconds;

    public bool RunFrame(Engine engine, float delta, string? screenshotPath)
    {
        engine.Tick(delta);
        // Nothing is drawn, so a requested screenshot counts as failed.
        return screenshotPath == null;
    }

    public bool CaptureStill(Engine engine, string screenshotPath) => false;

    public void Pace()
    {
    }

    public void Dispose()
    {
    }
}

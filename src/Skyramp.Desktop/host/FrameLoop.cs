using System.Diagnostics;
using Skyramp.Desktop.Cli;
using Skyramp.Platform.Scene;

namespace Skyramp.Desktop.Host;

/// <summary>Runs frames on a host until the count is reached, the window closes, Ctrl+C, or the game quits.</summary>
internal static class FrameLoop
{
    /// <returns>An exit code: a screenshot that could not be saved is a failure.</returns>
    public static int Run(Engine engine, IFrameHost host, LaunchOptions options, QuitSignal quit)
    {
        // Only a counted run reports its frame times; the statistics keep a window of fixed size however long it runs.
        var stats = options.Frames is { } planned ? new FrameTimeStats(planned) : null;
        var delta = host.NextDelta(0);
        var saved = true;
        var captured = false;
        var ran = 0;
        while (!quit.Requested && !engine.IsQuitRequested && !host.CloseRequested)
        {
            var start = Stopwatch.GetTimestamp();
            var last = options.Frames is { } frames && ran + 1 >= frames;
            var screenshot = last ? options.ScreenshotPath : null;
            saved &= host.RunFrame(engine, delta, screenshot);
            captured |= screenshot != null;
            if (!last)
            {
                host.Pace();
            }

            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            ran++;
            stats?.Add(seconds);
            delta = host.NextDelta(seconds);
            if (last)
            {
                break;
            }
        }

        if (options.ScreenshotPath != null && !captured)
        {
            saved &= host.CaptureStill(engine, options.ScreenshotPath);
        }

        if (stats != null)
        {
            Console.WriteLine(stats.Summary());
        }

        return saved ? ExitCodes.Ok : ExitCodes.Failure;
    }
}

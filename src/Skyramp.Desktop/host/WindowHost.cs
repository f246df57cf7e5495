using Skyramp.Desktop.Cli;
using Skyramp.Desktop.Render;
using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Raylib = Raylib_cs.Raylib;
using RlConfig = Raylib_cs.ConfigFlags;

namespace Skyramp.Desktop.Host;

/// <summary>
/// A resizable raylib window: fills the screen settings every frame, tells the game when the
/// window loses or regains focus, draws through the scene renderer and paces to the target rate.
/// </summary>
internal sealed class WindowHost : IFrameHost
{
    public const string Title = "Skyramp";

    private readonly LaunchOptions _options;
    private readonly FramePacer _pacer = new();
    private readonly Action _drawFrame;
    private SceneRenderer? _renderer;
    private bool? _focused;
    private int _dpiMonitor = -1;

    // What the frame being run draws and whether its screenshot was saved: the draw callback is made
    // once and reads these, so a frame makes no closure.
    private Engine? _frameEngine;
    private string? _frameScreenshot;
    private bool _frameSaved;

    public WindowHost(LaunchOptions options)
    {
        _options = options;
        _drawFrame = DrawFrame;
    }

    public bool CloseRequested => _renderer != null && Raylib.WindowShouldClose();

    public bool Open()
    {
        using var display = X11Display.Connect(out var whyNot);
        if (whyNot != null)
        {
            Console.Error.WriteLine(Unopened(whyNot));
            return false;
        }

        RaylibLog.Attach();
        // No MSAA: 4x costs about 4.5 ms a frame at 1280x720 on a software GL (llvmpipe), more than the scene itself.
        Raylib.SetConfigFlags(RlConfig.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(Unopened("raylib reports no window"));
            return false;
        }

        // Escape belongs to the game; closing is the window's close button, Ctrl+C or a quit.
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        if (_options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }

        _renderer = new SceneRenderer();
        UpdateScreen();
        return true;
    }

    /// <summary>
    /// For a failure inside raylib's window start, after which raylib would crash: says why and ends
    /// the process at once. Nothing has run yet, so nothing is lost.
    /// </summary>
    public static void ExitUnopened(string reason)
    {
        Console.Error.WriteLine(Unopened(reason));
        Environment.Exit(ExitCodes.Failure);
    }

    public float NextDelta(double lastFrameSeconds) =>
        lastFrameSeconds > 0 ? (float)lastFrameSeconds : 1f / Math.Max(Application.TargetFrameRate, Application.DefaultTargetFrameRate);

    public bool RunFrame(Engine engine, float delta, string? screenshotPath)
    {
        TrackFocus(engine);
        UpdateScreen();
        _frameEngine = engine;
        _frameScreenshot = screenshotPath;
        _frameSaved = true;
        engine.Tick(delta, _drawFrame);
        _frameEngine = null;
        return _frameSaved;
    }

    public bool CaptureStill(Engine engine, string screenshotPath) => Draw(engine, screenshotPath);

    public void Pace() => _pacer.Wait(_options.Uncapped ? 0 : Application.TargetFrameRate);

    public void Dispose()
    {
        if (_renderer == null)
        {
            return;
        }

        _renderer.Dispose();
        _renderer = null;
        Raylib.CloseWindow();
    }

    private static string Unopened(string reason) =>
        $"skyramp: the window could not be opened: {reason} (is there a display? try --headless, or xvfb-run)";

    private void DrawFrame() => _frameSaved = Draw(_frameEngine!, _frameScreenshot);

    private bool Draw(Engine engine, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        _renderer!.DrawFrame(engine, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var saved = screenshotPath == null || ScreenCapture.SavePng(screenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>Only changes count: the first reading is the baseline (a virtual display may never give focus).</summary>
    private void TrackFocus(Engine engine)
    {
        var focused = Raylib.IsWindowFocused();
        if (_focused is { } was && was != focused)
        {
            engine.SetAppPaused(!focused);
            if (!focused)
            {
                // What the game saved on the way to the background must reach the disk now.
                PrefsStore.Current.Flush();
            }
        }

        _focused = focused;
    }

    private void UpdateScreen()
    {
        Screen.Width = Raylib.GetRenderWidth();
        Screen.Height = Raylib.GetRenderHeight();
        var monitor = Raylib.GetCurrentMonitor();
        if (monitor != _dpiMonitor)
        {
            _dpiMonitor = monitor;
            Screen.Dpi = MonitorDpi.From(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor));
            Log.Info($"Monitor {monitor}: {Screen.Dpi:0} dpi");
        }
    }
}

using System.Runtime.InteropServices;

namespace Skyramp.Desktop.Host;

/// <summary>
/// A connection to the X server where DISPLAY points, made before raylib opens its window. Raylib's
/// window library cannot be asked: when it finds no display, raylib carries on without one and
/// crashes. The connection is held until the window is open, because an X server with no clients
/// left resets itself (a bare Xvfb does), and the window would then find it gone for a moment.
/// </summary>
internal sealed unsafe class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private readonly delegate* unmanaged<nint, int> _close;
    private nint _display;

    private X11Display(nint display, delegate* unmanaged<nint, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>
    /// Connects; null with <paramref name="whyNot"/> when no window can open here, null without a
    /// reason on a system with no X to ask.
    /// </summary>
    public static X11Display? Connect(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            whyNot = "DISPLAY is not set";
            return null;
        }

        // Left loaded: the window library loads the same one next.
        if (!NativeLibrary.TryLoad(Library, out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            whyNot = $"the X11 library ({Library}) is not installed";
            return null;
        }

        // A null name makes X read DISPLAY itself, with its own rules for hosts and screens.
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
        {
            whyNot = $"no X server answers at DISPLAY '{name}'";
            return null;
        }

        return new X11Display(display, (delegate* unmanaged<nint, int>)close);
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _close(_display);
            _display = 0;
        }
    }
}

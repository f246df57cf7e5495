using Skyramp.Platform.App;

namespace Skyramp.Platform.Ui;

/// <summary>The part of the screen clear of notches and rounded corners. On the desktop: the whole window.</summary>
public static class SafeArea
{
    private static Rect? _override;

    /// <summary>Screen pixels, origin top-left.</summary>
    public static Rect Current => _override ?? new Rect(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Sets a safe area smaller than the screen (a test, a device with a notch).</summary>
    public static void Set(Rect screenPixels) => _override = screenPixels;

    public static void Reset() => _override = null;
}

using Skyramp.Platform.Input;

namespace Skyramp.Desktop.Input;

/// <summary>What the window's input does with the focus: unfocused, it reads no device and holds nothing.</summary>
internal static class WindowFocus
{
    /// <summary>
    /// Whether the devices are read this frame. Keys and buttons let go in another window never
    /// reach this one, so without the focus everything is let go at once.
    /// </summary>
    public static bool ReadsDevices(RawInput raw, bool focused)
    {
        if (!focused)
        {
            raw.ReleaseAll();
        }

        return focused;
    }
}

using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services;

/// <summary>
/// The opener the game sends web addresses to. A host that can show them installs one (the desktop
/// window installs <see cref="SystemUrlOpener"/>); until then, and after a reset, addresses are
/// logged and dropped, so a test or a headless run never starts a browser.
/// </summary>
public static class UrlOpener
{
    public static IUrlOpener? Current { get; set; }

    public static bool Open(string url)
    {
        if (Current is { } opener)
        {
            return opener.Open(url);
        }

        Log.Warning($"Not opening '{WebAddress.Printable(url)}': this host opens no links.");
        return false;
    }

    public static void Reset() => Current = null;
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Skyramp.Tests.Desktop;

/// <summary>A player's hand on the game's window in a virtual display: clicks and key presses through xdotool.</summary>
internal static class Xdotool
{
    /// <summary>Whether xdotool is installed; the tests that need it skip without it.</summary>
    public static bool Installed => ToolPath.Find("xdotool") != null;

    /// <summary>Presses and releases the left button over the point, held for a few frames so the game sees both.</summary>
    public static void Click(string display, int pid, Vector2 point)
    {
        var (x, y) = (((int)MathF.Round(point.X)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(point.Y)).ToString(CultureInfo.InvariantCulture));
        Run(display, "mousemove", "--window", Window(display, pid), x, y, "sleep", "0.1", "mousedown", "1", "sleep", "0.2", "mouseup", "1");
    }

    /// <summary>
    /// Holds a key down for half a second and lets it go: a press and release within one frame is
    /// never seen, and a frame that makes a texture is long.
    /// </summary>
    public static void PressKey(string display, int pid, string key)
    {
        var window = Window(display, pid);
        Run(display, "keydown", "--window", window, key, "sleep", "0.5", "keyup", "--window", window, key);
    }

    /// <summary>Whether ImageMagick's import is installed, to take screenshots of a running window.</summary>
    public static bool CanShoot => ToolPath.Find("import") != null;

    /// <summary>Saves what the window shows now as a PNG, through ImageMagick's import.</summary>
    public static void Shoot(string display, string window, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var start = new ProcessStartInfo("import", ["-window", window, path]) { RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        using var import = Process.Start(start)!;
        var errors = import.StandardError.ReadToEnd();
        import.WaitForExit();
        Assert.True(import.ExitCode == 0, $"import -window {window}: exit {import.ExitCode} {errors}");
    }

    /// <summary>Waits until the process shows its window and returns the window's id.</summary>
    public static string Window(string display, int pid) =>
        Run(display, "search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];

    private static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        var errors = xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {string.Join(' ', args)}: exit {xdotool.ExitCode} {errors}");
        return output.Trim();
    }
}

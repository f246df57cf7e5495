using System.ComponentModel;
using System.Diagnostics;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services;

/// <summary>
/// Opens web addresses with the system's own opener: xdg-open on Linux and the BSDs, open on macOS,
/// the shell's default handler on Windows. The address is always one argument of its own, never
/// part of a command line, and a missing or failing opener is logged, never thrown.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly string? _program;
    private readonly Func<ProcessStartInfo, Process?> _start;

    public SystemUrlOpener()
        : this(DefaultProgram(), Process.Start)
    {
    }

    /// <param name="program">The opener to run with the address as its argument; null hands the address to the shell's default handler.</param>
    /// <param name="start">Starts the process; tests pass one that starts nothing.</param>
    public SystemUrlOpener(string? program, Func<ProcessStartInfo, Process?> start)
    {
        _program = program;
        _start = start;
    }

    /// <summary>The platform's opener program, or null where the shell itself opens addresses.</summary>
    public static string? DefaultProgram() =>
        OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (WebAddress.Problem(url) is { } problem)
        {
            Log.Warning($"Not opening '{WebAddress.Printable(url)}': the address {problem}.");
            return false;
        }

        try
        {
            // The handle is ours to drop; the opener runs on without it.
            using var process = _start(StartInfo(url));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open '{url}' with {_program ?? "the shell"}: {e.Message}");
            return false;
        }
    }

    private ProcessStartInfo StartInfo(string url)
    {
        // Only a checked http(s) address ever reaches the shell, so it cannot name a program or file.
        if (_program == null)
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(_program) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}

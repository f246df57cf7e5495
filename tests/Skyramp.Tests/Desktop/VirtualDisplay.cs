using System.Diagnostics;

namespace Skyramp.Tests.Desktop;

/// <summary>
/// A private Xvfb server for one run. `-displayfd` lets the server pick a free display itself, so
/// window tests can run side by side without racing for a display number.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value of the server, such as ":100".</summary>
    public string Name { get; }

    /// <summary>Xvfb's full path from PATH, or null when it is not installed.</summary>
    public static string? ServerPath => ToolPath.Find("Xvfb");

    public static VirtualDisplay Start(string screen)
    {
        var start = new ProcessStartInfo
        {
            FileName = ServerPath ?? throw new InvalidOperationException("Xvfb is not installed"),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", screen })
        {
            start.ArgumentList.Add(a);
        }

        var server = Process.Start(start)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out var number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it opened");
        }

        return new VirtualDisplay(server, ":" + number);
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}

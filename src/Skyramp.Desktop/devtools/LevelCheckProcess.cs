using System.ComponentModel;
using System.Diagnostics;
using Skyramp.Game.Content.Gt;

namespace Skyramp.Desktop.Devtools;

/// <summary>One level checked in a child process of this executable (<c>--check-level MODE:N</c>), its row read back.</summary>
internal static class LevelCheckProcess
{
    /// <summary>Far beyond any level's check; a child still running then is stuck.</summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(15);

    public static async Task<LevelCheckRow> RunAsync(string mode, int level, string title)
    {
        using var process = Start($"{mode}:{level}", out var notStarted);
        if (process == null)
        {
            return Failed(level, title, $"its check could not start: {notStarted}");
        }

        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            return Failed(level, title, $"its check ran longer than {Timeout.TotalMinutes:0} minutes");
        }

        var row = LevelCheckRowLine.Find(await output);
        if (row != null)
        {
            return row;
        }

        var lastError = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "nothing on standard error";
        return Failed(level, title, $"its check ended with exit code {process.ExitCode} and no result: {lastError}");
    }

    public static LevelCheckRow Failed(int level, string title, string failure) => new(level, title, null, 0, failure);

    private static Process? Start(string level, out string? failure)
    {
        try
        {
            var started = Process.Start(StartInfo(level));
            failure = started == null ? "no process was started" : null;
            return started;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>The same program again: the apphost itself, or the host running this assembly.</summary>
    private static ProcessStartInfo StartInfo(string level)
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // A check runs the same hot code for seconds and then ends: compiling it fully at once costs
        // less than starting it unoptimised and compiling it again in the background.
        start.Environment["DOTNET_TieredCompilation"] = "0";
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(LevelCheckProcess).Assembly.Location);
        }

        start.ArgumentList.Add(LevelCheckCommand.OneLevelOption);
        start.ArgumentList.Add(level);
        return start;
    }
}

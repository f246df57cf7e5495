using System.Diagnostics;

namespace Skyramp.Tests.Desktop;

/// <summary>Runs the built game executable in a child process, each run with a fresh data directory.</summary>
internal static class SkyrampProcess
{
    public const string XvfbScreen = "1280x720x24";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Skips the test unless a window can open here: there is a display, or Xvfb to make one.</summary>
    public static void SkipWithoutDisplay() =>
        Skip.IfNot(
            HasDisplay() || VirtualDisplay.ServerPath != null,
            "no display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb)");

    public static Result Run(params string[] args) => Start(args, display: null, dataDirectory: null);

    /// <summary>Runs on a data directory the caller prepared and keeps, to look at what the run left.</summary>
    public static Result RunOn(string dataDirectory, params string[] args) => Start(args, display: null, dataDirectory);

    /// <summary>Runs with a display: the one there is, else a virtual one of its own.</summary>
    public static Result RunWindowed(params string[] args)
    {
        if (HasDisplay())
        {
            return Start(args, display: null, dataDirectory: null);
        }

        using var display = VirtualDisplay.Start(XvfbScreen);
        return Start(args, display.Name, dataDirectory: null);
    }

    private static Result Start(string[] args, string? display, string? dataDirectory)
    {
        var dataDir = dataDirectory ?? Path.Combine(Path.GetTempPath(), "skyramp-run-" + Guid.NewGuid().ToString("N"));
        var all = new List<string> { ExecutablePath() };
        all.AddRange(args);
        all.Add("--data-dir");
        all.Add(dataDir);

        var start = new ProcessStartInfo
        {
            FileName = "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var a in all)
        {
            start.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"skyramp {string.Join(' ', args)} ran longer than {Timeout.TotalSeconds} s");
            }

            process.WaitForExit();
            return new Result(process.ExitCode, output.Result, errors.Result);
        }
        finally
        {
            if (dataDirectory is null && Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    /// <summary>The game's own build output, which holds its dependency list and the native raylib beside it.</summary>
    private static string ExecutablePath()
    {
        var here = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(here, "skyramp.runtimeconfig.json")) && File.Exists(Path.Combine(here, "skyramp.deps.json")))
        {
            return Path.Combine(here, "skyramp.dll");
        }

        // tests/Skyramp.Tests/bin/<config>/<tfm>/ → src/Skyramp.Desktop/bin/<config>/<tfm>/
        var tfm = new DirectoryInfo(here).Name;
        var config = new DirectoryInfo(here).Parent!.Name;
        for (var dir = new DirectoryInfo(here); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Skyramp.Desktop", "bin", config, tfm, "skyramp.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"skyramp.dll was not found next to {here} or in src/Skyramp.Desktop/bin/{config}/{tfm}");
    }

    private static bool HasDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}

using System.Diagnostics;
using System.Text;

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

    public static Result Run(params string[] args) => Start(args, display: null);

    /// <summary>Runs headless with longer than the usual timeout, for a run known to take minutes.</summary>
    public static Result RunFor(TimeSpan timeout, params string[] args)
    {
        using var dataDir = new DataDirectory();
        using var running = Running.Start(args, dataDir.Path);
        return running.WaitForExit(timeout);
    }

    /// <summary>Runs on a data directory the caller prepared and keeps, to look at what the run left.</summary>
    public static Result RunOn(string dataDirectory, params string[] args)
    {
        using var running = Running.Start(args, dataDirectory);
        return running.WaitForExit();
    }

    /// <summary>Runs with a display: the one there is, else a virtual one of its own.</summary>
    public static Result RunWindowed(params string[] args)
    {
        if (HasDisplay())
        {
            return Start(args, display: null);
        }

        using var display = VirtualDisplay.Start(XvfbScreen);
        return Start(args, display.Name);
    }

    /// <summary>Runs with changes to the environment: a null value removes the variable.</summary>
    public static Result RunWithEnvironment(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var dataDir = new DataDirectory();
        using var running = Running.Start(args, dataDir.Path, environment);
        return running.WaitForExit();
    }

    private static Result Start(string[] args, string? display)
    {
        var environment = display == null ? new Dictionary<string, string?>() : new Dictionary<string, string?> { ["DISPLAY"] = display };
        return RunWithEnvironment(environment, args);
    }

    /// <summary>A fresh data directory under the temporary folder, deleted with everything in it.</summary>
    public sealed class DataDirectory : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skyramp-run-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }
        }
    }

    /// <summary>The game running in a child process, for tests that act on it while it runs.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly Task<string> _output;
        private readonly StringBuilder _errors = new();
        private readonly string[] _args;

        private Running(Process process, string[] args)
        {
            _process = process;
            _args = args;
            _output = process.StandardOutput.ReadToEndAsync();

            // Read line by line so a test can wait for what the game reports while it runs.
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data != null)
                {
                    lock (_errors)
                    {
                        _errors.AppendLine(line.Data);
                    }
                }
            };
            process.BeginErrorReadLine();
        }

        public int Id => _process.Id;

        public bool HasExited => _process.HasExited;

        /// <summary>Waits until the game has logged <paramref name="logged"/>; fails if it ends or takes longer than <paramref name="timeout"/>.</summary>
        public void WaitForLog(string logged, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            while (!Errors.Contains(logged, StringComparison.Ordinal))
            {
                Assert.False(HasExited, $"the game ended: {Errors}");
                Assert.True(clock.Elapsed < timeout, $"'{logged}' never appeared in the log: {Errors}");
                Thread.Sleep(200);
            }
        }

        /// <summary>Standard error so far.</summary>
        public string Errors
        {
            get
            {
                lock (_errors)
                {
                    return _errors.ToString();
                }
            }
        }

        public static Running Start(string[] args, string dataDir, IReadOnlyDictionary<string, string?>? environment = null)
        {
            var start = new ProcessStartInfo
            {
                FileName = "dotnet",
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // No player's settings file, and no ad fills unless the test asks for one: an ad over
            // the window would take the clicks and keys a test sends to the game.
            start.Environment["XDG_CONFIG_HOME"] = System.IO.Path.Combine(dataDir, "config");
            start.Environment["SKYRAMP_ADS_FILL_RATE"] = "0";
            foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            {
                if (value == null)
                {
                    start.Environment.Remove(name);
                }
                else
                {
                    start.Environment[name] = value;
                }
            }

            foreach (var a in (string[])[ExecutablePath(), .. args, "--data-dir", dataDir])
            {
                start.ArgumentList.Add(a);
            }

            return new Running(Process.Start(start)!, args);
        }

        public Result WaitForExit() => WaitForExit(Timeout);

        public Result WaitForExit(TimeSpan timeout)
        {
            if (!_process.WaitForExit(timeout))
            {
                _process.Kill(entireProcessTree: true);
                throw new TimeoutException($"skyramp {string.Join(' ', _args)} ran longer than {timeout.TotalSeconds} s");
            }

            // Without a timeout this also waits until standard error has been read to its end.
            _process.WaitForExit();
            return new Result(_process.ExitCode, _output.Result, Errors);
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
            }

            _process.Dispose();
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

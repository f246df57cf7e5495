using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Skyramp.Tests.Desktop;

/// <summary>The real executable told to stop by a signal while it plays.</summary>
public class QuitSignalRunTests
{
    private const int SigHup = 1;
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void ClosingTheTerminalSavesAndQuitsCleanly()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "reads the signal state from /proc");
        using var dataDir = new SkyrampProcess.DataDirectory();
        Directory.CreateDirectory(dataDir.Path);
        var main = Path.Combine(dataDir.Path, "prefs.json");

        // A damaged main file and a good backup: the game plays on the backup's setting, which only
        // reaches the main file when the store is flushed.
        File.WriteAllText(main, "{\"version\":1,\"ints\":");
        File.WriteAllText(Path.Combine(dataDir.Path, "prefs.json.bak"), "{\"version\":1,\"ints\":{\"lefthand\":0},\"floats\":{},\"strings\":{}}");

        using var game = SkyrampProcess.Running.Start(["--headless"], dataDir.Path);
        WaitUntilCatching(game, SigHup);
        Assert.False(LeftHand(main) == 0, "the setting should not be on disk before the game quits");
        SendHangUp(game.Id);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(0, LeftHand(main));
    }

    /// <summary>Until the process has a handler for the signal (a signal before it would simply kill it).</summary>
    private static void WaitUntilCatching(SkyrampProcess.Running game, int signal)
    {
        var clock = Stopwatch.StartNew();
        while (!Catches(game.Id, signal))
        {
            Assert.False(game.HasExited, "the game ended before it was told to");
            Assert.True(clock.Elapsed < ReadyTimeout, "the game never got ready for the signal");
            Thread.Sleep(20);
        }
    }

    private static bool Catches(int pid, int signal)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("SigCgt:", StringComparison.Ordinal));
            return line != null && (ulong.Parse(line["SigCgt:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & (1UL << (signal - 1))) != 0;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The stored "lefthand" int, or null when the main file is missing, damaged or without it.</summary>
    private static int? LeftHand(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.GetProperty("ints").TryGetProperty("lefthand", out var value) ? value.GetInt32() : null;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void SendHangUp(int pid)
    {
        using var kill = Process.Start("kill", ["-HUP", pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}

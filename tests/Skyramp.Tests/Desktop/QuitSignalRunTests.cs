using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Screens;
using Skyramp.Tests.Serial;

namespace Skyramp.Tests.Desktop;

/// <summary>The real executable in a window, told by a signal to stop while the player is in it.</summary>
[Collection(SharedState.Name)]
public class QuitSignalRunTests
{
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void ClosingTheTerminalSavesASettingThePlayerChanged()
    {
        Skip.If(OperatingSystem.IsWindows(), "there is no SIGHUP on Windows");
        Skip.If(VirtualDisplay.ServerPath == null, "Xvfb is not installed (apt-get install xvfb): there is no window to click in");
        Skip.If(!Xdotool.Installed, "xdotool is not installed (apt-get install xdotool): nothing can click the settings in the game's window");
        var toggle = LeftHandToggleCentre();
        using var dataDir = new SkyrampProcess.DataDirectory();
        Directory.CreateDirectory(dataDir.Path);
        var main = Path.Combine(dataDir.Path, PrefsStore.FileName);
        File.WriteAllText(main, $$$"""{"version":1,"ints":{"{{{Keys.LeftHand.Name}}}":1},"floats":{},"strings":{}}""");

        using var display = VirtualDisplay.Start($"{ScreensRig.Width}x{ScreensRig.Height}x24");
        using var game = SkyrampProcess.Running.Start(
            ["--developer", "--scene", HudPreviewScene.SettingsName, "--windowed", $"{ScreensRig.Width}x{ScreensRig.Height}"],
            dataDir.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        // The settings card writes the steering mode as it opens: from then on a click reaches it.
        WaitUntil(game, () => Stored(main, Keys.Pad.Name) != null, "the settings card never opened");

        // The switch saves at once. A folder where the store writes its temporary file fails that
        // save, as a full disk would, so the new setting lives only in the game until it quits.
        var blocker = Directory.CreateDirectory(AtomicFile.TempPathOf(main));
        Xdotool.Click(display.Name, game.Id, toggle);
        WaitUntil(game, () => game.Errors.Contains("Saved state cannot be written", StringComparison.Ordinal), $"the click at {toggle} on the switch never tried to save");
        blocker.Delete();
        Assert.True(Stored(main, Keys.LeftHand.Name) == 1, "the changed setting reached the file before the game was told to quit");

        SendHangUp(game.Id);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(0, Stored(main, Keys.LeftHand.Name));
        Assert.Contains("Saved state is written to", run.Errors);
    }

    /// <summary>Where the left-hand switch lies on the settings card, from the game's own layout for this window size.</summary>
    private static Vector2 LeftHandToggleCentre()
    {
        using var rig = new ScreensRig();
        Config.Step = Config.stepInGame;
        rig.Pause.askForPause();
        rig.Pause.onClickSetting();
        rig.Frames();
        return rig.Pause.leftHandToggle!.UiRect.ScreenRect.Center;
    }

    private static void WaitUntil(SkyrampProcess.Running game, Func<bool> condition, string never)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, $"the game ended before it was told to: {game.Errors}");
            Assert.True(clock.Elapsed < ReadyTimeout, $"{never}: {game.Errors}");
            Thread.Sleep(20);
        }
    }

    /// <summary>The stored int, or null when the main file is missing, damaged or without it.</summary>
    private static int? Stored(string path, string key)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : null;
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

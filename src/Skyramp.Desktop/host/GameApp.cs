using Skyramp.Desktop.Audio;
using Skyramp.Desktop.Cli;
using Skyramp.Desktop.Input;
using Skyramp.Game.Content;
using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Services;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Services.Settings;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Desktop.Host;

/// <summary>Start-up and shut-down around the frame loop: the saved game, the engine, the first scene.</summary>
internal static class GameApp
{
    public static int Run(LaunchOptions options)
    {
        // First of all: a signal at any point from here on ends the run the orderly way.
        using var quit = new QuitSignal();

        // Without --data-dir the store's own rules apply (SKYRAMP_DATA_DIR, then the XDG folder).
        string[] dataDirectory = options.DataDirectory is { } given ? [DataDirectory.Option, given] : [];
        var dataPath = DataDirectory.Resolve(dataDirectory);
        PrefsStore.Current = PrefsStore.Open(dataPath);
        ServiceSettings.Current = GameServiceSettings.Load();
        var engine = new Engine();
        GameSession.Begin(engine);
        SessionCar.Number = options.Car;
        SessionOnFoot.Enabled = options.OnFoot;
        SessionOnFoot.Character = options.Character;
        TouchSourceChoice.Forced = options.Touch;
        SessionAutopilot.Enabled = options.Autopilot;
        if (options.Level is { } level)
        {
            LevelPick.Write(options.Scene ?? GameContent.DefaultScene, level);
        }

        var code = ExitCodes.Ok;
        if (options.Autopilot)
        {
            SessionAutopilot.Report = report =>
            {
                Console.WriteLine(report);
                if (options.Headless)
                {
                    code = report.Won ? ExitCodes.Ok : ExitCodes.Failure;
                    engine.Quit();
                }
            };
        }

        var (scene, error) = StartScene.Choose(engine.Scenes, options);
        if (scene == null)
        {
            Console.Error.WriteLine($"skyramp: {error}");
            return ExitCodes.Usage;
        }

        using IFrameHost host = options.Headless ? new HeadlessHost(options) : new WindowHost(options);
        if (!host.Open())
        {
            return ExitCodes.Failure;
        }

        // Devices belong to the window; a headless run mixes sound without playing it and reads no input.
        using var audio = options.Headless ? null : RaylibAudioOutput.TryOpen();
        RatingAddress.ApplyOverride();
        if (options.Headless)
        {
            // No device, but each frame still begins: what a program (the autopilot) held last frame is let go.
            engine.ReadInput = PlatformInput.BeginFrame;
        }
        else
        {
            // Only a player at a window can follow a link; a headless run logs and drops them.
            UrlOpener.Current = new SystemUrlOpener();
            var input = new RaylibInput();
            engine.ReadInput = () =>
            {
                input.Poll();

                // The same frame's behaviours already see clicks and whether the pointer is over the UI.
                UiEvents.Process(engine);
            };
        }

        // A headless run has nobody to close an ad and nothing to report: it plays without services.
        // Disposed after the quit below, so the quit's play time is written out.
        using var services = options.Headless ? null : GameServices.Start(engine, dataPath);

        StartScene.Load(engine, scene, options);
        var ran = FrameLoop.Run(engine, host, options, quit);
        code = ran != ExitCodes.Ok ? ran : code;

        // Quitting is not pausing: the game hears it is closing, then the saved state is written.
        engine.NotifyAppQuit();
        PrefsStore.Current.Flush();
        return code;
    }
}

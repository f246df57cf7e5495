using Skyramp.Game.Content;
using Skyramp.Game.Input;
using Skyramp.Game.Input.Touch;
using Skyramp.Game.Screens;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Core;

/// <summary>Starts a game on an engine with all game-wide state as a new process has it.</summary>
public static class GameSession
{
    /// <summary>
    /// The screen, the application settings and the loaded font are the host's and are left as
    /// they are; everything else a session can change starts again from its defaults.
    /// </summary>
    public static void Begin(Engine engine)
    {
        Config.Reset();
        SingletonRegistry.ResetAll();
        CosSinFast.Clear();
        GameRandom.Reset();
        SessionCar.Reset();
        TouchSourceChoice.Reset();
        PlatformInput.DefaultBindings = GameBindings.Create;
        PlatformInput.Reset();
        PhysicsLayers.Reset();
        RenderSettings.Reset();
        Overlay.Clear();
        SafeArea.Reset();
        UiImmediate.Reset();
        SystemNotice.Reset();
        Toast.Reset();
        AudioSystem.Reset();
        AudioSystem.Attach(engine);
        CoreResources.Register(engine);
        GameContent.Register(engine);
    }
}

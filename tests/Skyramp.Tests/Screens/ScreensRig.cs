using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Screens;

/// <summary>
/// A fresh game session with a level's screens built into a scene, the shared click sound made, a
/// <see cref="Width"/> × <see cref="Height"/> window and scripted input whose UI events run right
/// after it is read, as the window does. Frames are 0.02 s of real time. Whatever
/// <paramref name="scene"/> adds is built before the screens.
/// </summary>
internal sealed class ScreensRig : IDisposable
{
    public const float FrameTime = 0.02f;
    public const string SceneName = "Screens rig";
    public const int Width = 1280;
    public const int Height = 720;

    public ScreensRig(Action<Engine>? scene = null, PrefsStore? store = null)
    {
        GameState.ResetAll();
        Screen.Width = Width;
        Screen.Height = Height;
        PrefsStore.Current = store ?? PrefsStore.InMemory();
        Engine = new Engine();
        GameSession.Begin(Engine);
        Engine.Resources.Load(ResourcePaths.ClicButton);
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        Engine.Scenes.Register(SceneName, e =>
        {
            scene?.Invoke(e);
            Hud = HudBuilder.Build(e);
        });
        Engine.Scenes.Load(SceneName);
        Frames();
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public Hud Hud { get; private set; } = null!;

    public ManageDialog Dialog => Hud.Dialog;

    public PauseGui Pause => Hud.Pause;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
        }
    }

    /// <summary>Frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RealSeconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    /// <summary>Presses and releases the left mouse button over the middle of the element, a frame apart.</summary>
    public void Click(UiRect target) => ClickAt(target.ScreenRect.Center);

    public void ClickAt(Vector2 screen)
    {
        Script.MoveMouse(screen).Hold(MouseButton.Left);
        Frames();
        Script.Release(MouseButton.Left);
        Frames();
    }

    /// <summary>The element of the named object under <paramref name="root"/>, at any depth.</summary>
    public static UiRect Element(SceneObject root, string name) =>
        root.GetBehavioursInChildren<UiRect>(includeInactive: true).First(r => r.SceneObject.Name == name);

    public void Dispose()
    {
        GameState.ResetAll();
    }
}

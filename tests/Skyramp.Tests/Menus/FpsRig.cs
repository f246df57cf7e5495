using Skyramp.Game.Core;
using Skyramp.Game.Menus;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.Menus;

/// <summary>
/// A level scene with a main camera, on-screen controls, a tagged decoration, a listed decoration, a
/// tagged scenery effect and the "Fps" object, in a fresh process. Real time is fed in whole seconds
/// of slow (16 fps) or fast (64 fps) frames; both frame times are exact in binary, so every measured
/// second closes on a known frame.
/// </summary>
internal sealed class FpsRig : IDisposable
{
    public const int SlowFps = 16;
    public const int FastFps = 64;

    public FpsRig(int quality = 0, bool withStartUp = false, PrefsStore? store = null)
    {
        GameState.ResetAll();
        PrefsStore.Current = store ?? PrefsStore.InMemory();
        Config.Quality = quality;
        Engine = new Engine();
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        if (withStartUp)
        {
            // A later scene of the process: only the per-scene part of start-up runs.
            Config.isInitailzed = true;
            new SceneObject("StartUp", Engine).AddBehaviour(new StartUp { Scene = Config.SceneEnum.Game });
        }

        Camera = new SceneObject("Main Camera", Engine) { Tag = RenderCamera.MainCameraTag }.AddBehaviour<RenderCamera>();
        Controls = new SceneObject("AllControl", Engine);
        Config.AllControl = Controls;
        TaggedDecoration = new SceneObject("Flags", Engine) { Tag = ManageQuality.DecorationTag };
        ListedDecoration = new SceneObject("Crowd", Engine);
        var fountain = new SceneObject("Fountain", Engine) { Tag = ManageQuality.EffectTag };
        var spray = new SceneObject("Spray", Engine);
        spray.Transform.SetParent(fountain.Transform);
        Emitter = spray.AddBehaviour<ParticleEmitter>();
        Trail = fountain.AddBehaviour<TrailRenderer>();
        Fps = FpsBuilder.Build(Engine);
        Fps.myQuality!.HideObjects.Add(ListedDecoration);
        Engine.Tick(1f / FastFps);
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public RenderCamera Camera { get; }

    public SceneObject Controls { get; }

    public SceneObject TaggedDecoration { get; }

    public SceneObject ListedDecoration { get; }

    public ParticleEmitter Emitter { get; }

    public TrailRenderer Trail { get; }

    public Fps Fps { get; }

    public SceneObject Panel => Fps.PauseLowFpsUI!;

    public bool Asked => Panel.ActiveSelf;

    /// <summary>Seconds of play, one letter each: 'S' slow, 'F' fast.</summary>
    public void Seconds(string pattern)
    {
        foreach (var second in pattern)
        {
            var fps = second == 'S' ? SlowFps : FastFps;
            for (var frame = 0; frame < fps; frame++)
            {
                Engine.Tick(1f / fps);
            }
        }
    }

    /// <summary>Clicks one of the question panel's buttons with the mouse.</summary>
    public void ClickAnswer(string label)
    {
        var button = Panel.GetBehavioursInChildren<UiButton>().Single(b => b.Name == label);
        Script.MoveMouse(button.UiRect.ScreenRect.Center).Hold(MouseButton.Left);
        Engine.Tick(1f / FastFps);
        Script.Release(MouseButton.Left);
        Engine.Tick(1f / FastFps);
    }

    public void Dispose()
    {
        GameState.ResetAll();
    }
}

using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Screens;

/// <summary>
/// The driving scene with its pause screen open, or with the settings card open, to look at them
/// in the window.
/// </summary>
public static class HudPreviewScene
{
    public const string PauseName = "HudPreviewPause";
    public const string SettingsName = "HudPreviewSettings";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(PauseName, e => Build(e, PreviewState.Paused));
        engine.Scenes.Register(SettingsName, e => Build(e, PreviewState.Settings));
    }

    private static void Build(Engine engine, PreviewState state)
    {
        DriveScene.Build(engine);
        var pause = engine.Find(ScreenCollaborators.PauseBoxName)?.GetBehaviour<PauseGui>();
        new SceneObject("Preview", engine).AddBehaviour(new HudPreview { Pause = pause, State = state });
    }

    public enum PreviewState
    {
        Paused,
        Settings,
    }

    /// <summary>Opens the pause screen after a few frames, once the level has settled.</summary>
    private sealed class HudPreview : Behaviour
    {
        private const int FramesBeforePause = 5;

        public PauseGui? Pause;
        public PreviewState State;
        private int _frames;

        protected override void OnFrame()
        {
            if (Pause == null || ++_frames != FramesBeforePause)
            {
                return;
            }

            Config.Step = Config.stepInGame;
            Pause.askForPause();
            if (State == PreviewState.Settings)
            {
                Pause.onClickSetting();
            }
        }
    }
}

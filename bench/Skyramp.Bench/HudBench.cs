using BenchmarkDotNet.Attributes;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Bench;

/// <summary>
/// The level's screens as <see cref="HudBuilder"/> makes them (HUD, pause and settings, end of run,
/// loading, overlays, notices, tutorial) at 1920 × 1080: one frame of the engine, in which the HUD
/// updates its texts, then the frame's UI laid out and listed for drawing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HudBench
{
    private const float FrameTime = 1f / 60f;

    private readonly UiDrawList _list = new();
    private Engine _engine = null!;
    private Hud _hud = null!;
    private CarPhysics _car = null!;
    private int _frame;

    [GlobalSetup(Targets = new[] { nameof(DrivingFrame), nameof(ClockRunningFrame) })]
    public void SetupDriving() => Build();

    [GlobalSetup(Target = nameof(PausedFrame))]
    public void SetupPaused()
    {
        Build();
        Config.Step = Config.stepInGame;
        _hud.Pause.askForPause();
        Warm();
    }

    [GlobalSetup(Target = nameof(EveryPanelShownFrame))]
    public void SetupEveryPanel()
    {
        Build();
        var dialog = _hud.Dialog;
        foreach (var panel in new[] { dialog.Canvas, dialog.PauseUI, dialog.SettingUI, dialog.LostUI, dialog.LoadingMission, dialog.Victory, dialog.Waster, dialog.PopupRate, dialog.GetInCar, dialog.GetOutCar, _hud.Tutorial.SceneObject })
        {
            panel!.SetActive(true);
        }

        _hud.Toast.showToast("Not enough coins!");
        Warm();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Screen.Reset();
        Config.Reset();
    }

    /// <summary>Driving with the clock stopped: the speed changes every frame, nothing else does.</summary>
    [Benchmark]
    public int DrivingFrame()
    {
        _car.Speed = _frame++ % 240 * 0.25f;
        return Frame();
    }

    /// <summary>Driving with the clock running: its text is new every frame.</summary>
    [Benchmark]
    public int ClockRunningFrame()
    {
        _hud.Dialog.isReadyTime = true;
        return DrivingFrame();
    }

    /// <summary>The pause screen open over the frozen game, its entrance over.</summary>
    [Benchmark]
    public int PausedFrame() => Frame();

    /// <summary>The worst case: every panel, overlay, hint and notice on screen at once.</summary>
    [Benchmark]
    public int EveryPanelShownFrame() => Frame();

    private int Frame()
    {
        _engine.Tick(FrameTime);
        _list.Build(_engine);
        return _list.Count;
    }

    private void Build()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        _engine = new Engine();
        GameSession.Begin(_engine);
        _hud = HudBuilder.Build(_engine);
        using (Log.Capture())
        {
            // A car without its kit: its speed is whatever the benchmark sets.
            _car = new SceneObject("Player", _engine).AddBehaviour<CarPhysics>();
        }

        Config.PlayerControl = Config.PlayerControlEnum.Car;
        Warm();
    }

    /// <summary>Every speed shown once and every entrance played out, so the frames measured are steady.</summary>
    private void Warm()
    {
        for (var i = 0; i < 480; i++)
        {
            _car.Speed = i % 240 * 0.25f;
            Frame();
        }
    }
}

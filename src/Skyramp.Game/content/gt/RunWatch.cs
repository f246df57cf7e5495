using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Gt;

/// <summary>
/// Watches an autopilot run: once the run is won, or when <see cref="LimitSeconds"/> of play have
/// passed without a win, it hands one <see cref="RunReport"/> to <see cref="SessionAutopilot.Report"/>.
/// </summary>
internal sealed class RunWatch : Behaviour
{
    /// <summary>Far beyond the slowest circuit's time with every respawn it may need.</summary>
    public const float LimitSeconds = 600f;

    public int Level;

    public string Title = "";

    public string Mode = "GT";

    public MissionSmash? Race;

    private float _played;

    protected override void OnFrame()
    {
        _played += Clock.DeltaTime;
        var won = Config.Step == Config.stepWinMission;
        if (!won && _played < LimitSeconds)
        {
            return;
        }

        Enabled = false;
        var report = new RunReport(Level, Title, won, Race?.currentTime ?? 0f, Race?.RS ?? 0) { Mode = Mode };
        Log.Info("Autopilot: " + report);
        SessionAutopilot.Report?.Invoke(report);
    }
}

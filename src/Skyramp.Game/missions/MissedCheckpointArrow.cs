using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// On the race HUD: while the race runs and the car has gone past the active checkpoint's gate
/// without reaching it (<see cref="MissedGate"/>), an arrow at the top of the screen points to
/// the gate as the camera sees it. Reaching the gate, turning back towards it or any pause in the
/// race hides it.
/// </summary>
public sealed class MissedCheckpointArrow : Behaviour
{
    /// <summary>The arrow, drawn pointing up; it turns about its middle.</summary>
    public UiRect? arrow;

    private readonly MissedGate _gate = new();
    private CheckpointSmash? _watched;

    /// <summary>Where the gate lies, degrees clockwise from the top of the screen, while the arrow shows.</summary>
    public float PointingDegrees { get; private set; }

    public bool Shown => arrow?.SceneObject.ActiveSelf == true;

    protected override void OnStart() => arrow?.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        var check = (Config.MySmash as MissionSmash)?.CurrentCheck;
        var inPlay = Config.Step == Config.stepInGame && Config.MissionStep == Config.mstepInGame;
        if (!inPlay || check != _watched)
        {
            _gate.Reset();
            _watched = check;
        }

        var missed = false;
        if (inPlay
            && Config.MyPlayer?.Transform is { } car
            && check is { isActive: true, Gate: { } gate }
            && _gate.Update(car.Position, car.Forward, gate.Position))
        {
            missed = true;
            var view = Config.cameraMove?.Transform.Forward ?? car.Forward;
            PointingDegrees = MissedGate.BearingDegrees(car.Position, gate.Position, view);
            arrow?.Rotation = -PointingDegrees;
        }

        if (arrow != null && arrow.SceneObject.ActiveSelf != missed)
        {
            arrow.SceneObject.SetActive(missed);
        }
    }
}

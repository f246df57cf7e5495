using Skyramp.Game.Core;
using Skyramp.Platform.Time;

namespace Skyramp.Game.OnFoot;

// Each frame: the model's glides onto the door point, the get-in button, and the race start's walk to the car.
public sealed partial class CharacterInteraction
{
    /// <summary>Seconds the seated model waits before gliding up into the seat, once turned to the door.</summary>
    public const float SeatGlideDelay = 0.8f;

    /// <summary>The HUD's get-in statuses: nothing near (hidden), a car in reach (shown), walking to it (hidden).</summary>
    public const int HudNothing = 0;

    public const int HudCarNear = 1;

    public const int HudWalking = 2;

    private Sequence? _rotationGlide;
    private Sequence? _positionGlide;

    /// <summary>The get-in status this state gives the race HUD.</summary>
    public int HudStatus => state switch
    {
        State.Move => availableInteractiveObjects.Count > 0 ? HudCarNear : HudNothing,
        State.WalkToInteraction => HudWalking,
        _ => HudNothing,
    };

    protected override void OnFrame()
    {
        if (startLerpCharacterLocationTrigger)
        {
            startLerpCharacterLocationTrigger = false;
            StartGlides(rotationOnly: true);
        }

        if (startLerpCharacterLocationTriggerOut)
        {
            startLerpCharacterLocationTriggerOut = false;
            StartGlides(rotationOnly: false);
        }

        ShowButtons();
        ForcedGetIn();
    }

    /// <summary>
    /// In: the model turns to the door point, then after <see cref="SeatGlideDelay"/> rises into the
    /// seat. Out: it glides back onto the door point in one go.
    /// </summary>
    private void StartGlides(bool rotationOnly)
    {
        StopSequence(_rotationGlide);
        StopSequence(_positionGlide);
        _rotationGlide = _positionGlide = null;
        if (character?.animator?.Transform is not { } model || currentInteractiveObject?.interactionStartCollider?.Transform is not { } door)
        {
            return;
        }

        _rotationGlide = StartSequence(Glide.Onto(Clock, model, door, characterLerpTime, moves: !rotationOnly));
        if (rotationOnly)
        {
            _positionGlide = StartSequence(Glide.Onto(Clock, model, door, characterLerpTime, moves: true, currentInteractiveObject.SteerAltitude, SeatGlideDelay));
        }
    }

    private void ShowButtons()
    {
        switch (Config.SCENE)
        {
            case Config.SceneEnum.Game:
                Config.MyManageDialog?.GetInOutCarUI(HudStatus);
                break;
            case Config.SceneEnum.Garage when state == State.Move:
                Config.TestGetInCar?.InterractWithCar(Closest() is { } near ? ParkedCarOf(near) : null);
                break;
        }
    }

    private static ICarInfo? ParkedCarOf(InteractiveObject near)
    {
        var top = near.Transform;
        while (top.Parent != null)
        {
            top = top.Parent;
        }

        return top.SceneObject.GetBehaviour<ICarInfo>();
    }

    private void ForcedGetIn()
    {
        if (!ForceGetInCar || state != State.Move || availableInteractiveObjects.Count == 0
            || Config.Step is not (Config.stepInGame or Config.stepInGameButNotReady or Config.stepIntroCam))
        {
            return;
        }

        ForceGetInCar = false;
        if (character is { canControl: true })
        {
            character.StartGoToInteraction();
        }
    }
}

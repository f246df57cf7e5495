using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Input;

/// <summary>
/// The only road from the player's controls to the car, the character and the camera look. Each
/// operation takes one input, lets it through only in the steps of play that allow it, shapes it
/// and hands it on. While the level waits for the player (step 5) the first throttle, boost or
/// character move starts the run instead of driving.
/// Once per frame, before the first physics step, the driver's sources are read (<see cref="Sources"/>)
/// from what the devices hold now; what they say for the car becomes one command that the player's
/// car takes at each physics step of the frame (<see cref="PlayerCommand"/>).
/// </summary>
public sealed partial class PlayerMove : Behaviour
{
    /// <summary>Steering from buttons is softened to this share of full lock.</summary>
    public const float ButtonSteerFactor = 0.7f;

    private const float NoInput = 1e-6f;

    public CameraMove? myCameraMove;

    public ResponseCurve TURN_CURVE_WHEEL = ResponseCurve.Identity;

    public ResponseCurve TURN_CURVE_TILT = ResponseCurve.Identity;

    /// <summary>The boost control is held; a held control is not pressed again.</summary>
    public bool isUsingNos;

    private static CarPhysics? Car => Config.MyPlayer;

    private static bool LooksAround => Config.Step is Config.stepInGame or Config.stepInGameButNotReady;

    /// <summary>Finds the chase camera and the curves, and holds the car on its handbrake until the run starts.</summary>
    public void StartMe()
    {
        myCameraMove = RenderCamera.MainOf(Engine)?.GetBehaviour<CameraMove>();
        if (Config.MyControlSetting is { } settings)
        {
            TURN_CURVE_WHEEL = settings.TURN_CURVE_WHEEL;
            TURN_CURVE_TILT = settings.TURN_CURVE_TILT;
        }

        Car?.InputBreak(1f);
        FollowPlayerCar();
    }

    /// <summary>Throttle (+) and brake (−): the car only ever gets full throttle, full brake or nothing.</summary>
    public void CAR_Forward(float force)
    {
        if (Config.Step == Config.stepInGame)
        {
            if (MathF.Abs(force) >= NoInput && !_runStartedThisFrame)
            {
                _pedals = DriverCommand.Merge(_pedals, force < 0f ? new DriverCommand(0f, 1f, 0f, 0f, 0f) : new DriverCommand(1f, 0f, 0f, 0f, 0f));
            }
        }
        else if (Config.Step == Config.stepInGameButNotReady && MathF.Abs(force) >= NoInput)
        {
            // This frame only starts the run; the throttle reaches the car from the next one.
            StartCarRun();
        }
    }

    /// <summary>Steering, shaped for the steering mode; it never starts the run.</summary>
    public void CAR_Turn(float force)
    {
        if (Config.Step != Config.stepInGame)
        {
            return;
        }

        var steer = Config.PadMode switch
        {
            1 => force * ButtonSteerFactor,
            2 => TURN_CURVE_WHEEL.EvaluateSigned(force),
            _ => TURN_CURVE_TILT.EvaluateSigned(force),
        };
        _pedals = DriverCommand.Merge(_pedals, new DriverCommand(0f, 0f, steer, 0f, 0f));
    }

    /// <summary>The boost (NOS) control, held or released; only a change counts.</summary>
    public void Breaks(bool nos)
    {
        if (nos == isUsingNos)
        {
            return;
        }

        if (Config.Step != Config.stepInGame)
        {
            if (Config.Step != Config.stepInGameButNotReady || !nos)
            {
                return;
            }

            StartCarRun();
        }

        // While it is held the car keeps full throttle (see PlayerCommand).
        isUsingNos = nos;
        Car?.InputNos(nos);
    }

    public void CHAR_Forward(float force) => CharacterPad(force, InputCollaborators.CharacterPadY);

    public void CHAR_Turn(float force) => CharacterPad(force, InputCollaborators.CharacterPadX);

    /// <summary>Adds to the camera's look offset, in degrees.</summary>
    public void RotateView(float x, float y)
    {
        if (LooksAround)
        {
            myCameraMove?.setRotate(x, y, 0f);
        }
    }

    /// <summary>True lets the camera swing back to its default view; false holds the look offset.</summary>
    public void ResetView(bool b)
    {
        if (LooksAround)
        {
            myCameraMove?.setResetView(b);
        }
    }

    /// <summary>Gives control back to the car.</summary>
    public void ChangePlayerControl() => myCameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Car, false);

    public void CharacterRagdoll() => InputCollaborators.KillCharacter();

    public void CharacterCarIn() => InputCollaborators.GetInCar();

    public void CharacterCarOut() => InputCollaborators.GetOutCar();

    private static void CharacterPad(float force, Action<float> pass)
    {
        if (Config.Step == Config.stepInGame)
        {
            pass(force);
        }
        else if (Config.Step == Config.stepInGameButNotReady && MathF.Abs(force) >= NoInput)
        {
            Config.Step = Config.stepInGame;
        }
    }

    /// <summary>The player's first car input: play begins and the car comes off its handbrake.</summary>
    private void StartCarRun()
    {
        Config.Step = Config.stepInGame;
        Car?.InputBreak(0f);
        _runStartedThisFrame = true;
    }
}

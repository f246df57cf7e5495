using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Mathx;

namespace Skyramp.Game.Camera;

// The one switch of control between car, character and ragdoll.
public sealed partial class CameraMove
{
    /// <summary>On foot in a level, the controls come back this long after the switch.</summary>
    public const float CharacterControlDelay = 1.9f;

    /// <summary>Without a replay, the controls come back this long after taking the car.</summary>
    public const float ControlsDelay = 3.5f;

    /// <summary>
    /// Hands control to <paramref name="controler"/> and follows it. Not <paramref name="init"/>: the
    /// camera blends to the new aim point, and asking for the current control does nothing.
    /// <paramref name="init"/>: the camera is placed at once (and the car's engine started).
    /// </summary>
    public void ChangeControlFocus(Config.PlayerControlEnum controler, bool init)
    {
        if (!init && controler == Config.PlayerControl)
        {
            return;
        }

        Config.PlayerControl = controler;
        ControlLayoutLink.ChangeControl(controler);
        var car = Config.MyPlayer;
        switch (controler)
        {
            case Config.PlayerControlEnum.Car:
                target = car?.Transform;
                UseSettings(CAR_DistanceDefault, CAR_AngleDefault, CAR_minAngle, CAR_heightDamping, CAR_rotationDamping, CAR_VectorUP, CAR_cameraChangeSpeed);
                car?.InputBreak(0f);
                CharacterLink.InputChangeControl(false);
                car?.ActiveCollider(false);
                ActiveControl();
                break;
            case Config.PlayerControlEnum.Ragdoll:
                target = RagdollHips;
                UseSettings(RAG_DistanceDefault, RAG_AngleDefault, RAG_minAngle, RAG_heightDamping, RAG_rotationDamping, RAG_VectorUP, RAG_cameraChangeSpeed);
                CharacterLink.InputChangeControl(false);
                break;
            case Config.PlayerControlEnum.Character:
                // The body walks away from its rig root, so the camera follows the body itself.
                target = (Config.MyCharacter as OnFoot.Character)?.Transform ?? Config.MyCharacterGO?.Transform;
                UseSettings(CHAR_DistanceDefault, CHAR_AngleDefault, CHAR_minAngle, CHAR_heightDamping, CHAR_rotationDamping, CHAR_VectorUP, CHAR_cameraChangeSpeed);
                if (car != null)
                {
                    car.InputReset(false);
                    car.ActiveCollider(true);
                }

                CharacterLink.InputChangeControl(true);
                if (Config.SCENE == Config.SceneEnum.Game)
                {
                    Invoke(nameof(ActiveControl), ActiveControl, CharacterControlDelay);
                }

                break;
            default:
                target = null;
                break;
        }

        if (!init)
        {
            isPlayerTransition = cameraChangeSpeed;
        }
        else if (target != null)
        {
            if (controler == Config.PlayerControlEnum.Car)
            {
                car?.InputStartEngine(true);
            }

            distance = InitDistance;
            currentHeight = target.Position.Y + InitHeight;
        }
    }

    /// <summary>The on-screen controls come back: at once on a replay, else after <see cref="ControlsDelay"/>.</summary>
    public void ActiveControl()
    {
        if (HudLink.IsReplay)
        {
            ShowControls();
        }
        else
        {
            Invoke(nameof(ShowControls), ShowControls, ControlsDelay);
        }
    }

    private static void ShowControls() => Config.AllControl?.SetActive(true);

    private void UseSettings(float distanceDefault, float angleDefault, Vector2 pitchLimits, float heightBlend, float yawBlend, float aimHeight, float changeSeconds)
    {
        goalDistance = distanceDefault;
        backwardUp = Vector3.Normalize(new Vector3(0f, MathF.Sin(angleDefault * Rotations.Deg2Rad), -1f));
        minAngle = pitchLimits;
        heightDamping = heightBlend;
        rotationDamping = yawBlend;
        vectorUP = aimHeight;
        cameraChangeSpeed = changeSeconds;
    }
}

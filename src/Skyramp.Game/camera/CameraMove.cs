using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Camera;

/// <summary>
/// The chase camera on the main camera: follows what the player controls from behind and above,
/// lets the player look round the car, keeps out of walls, and films the detached stunt shot and
/// the winning shot. It is also where control passes between car, character and ragdoll
/// (<see cref="ChangeControlFocus"/>). Moved once per physics step; degrees and metres.
/// </summary>
public sealed partial class CameraMove : Behaviour
{
    public const float DefaultFieldOfView = 60f;

    // Per kind of target: distance behind the aim point, view elevation (degrees), look pitch limits,
    // per-step height and yaw blends, aim height above the target and the blend time after a change.
    public float CAR_DistanceDefault = 5.6f;
    public float CAR_AngleDefault = 8f;
    public Vector2 CAR_minAngle;
    public float CAR_heightDamping = 0.15f;
    public float CAR_rotationDamping = 0.05f;
    public float CAR_VectorUP = 0.6f;
    public float CAR_cameraChangeSpeed = 3f;

    public float CHAR_DistanceDefault = 4f;
    public float CHAR_AngleDefault = 10f;
    public Vector2 CHAR_minAngle;
    public float CHAR_heightDamping = 0.1f;
    public float CHAR_rotationDamping = 0.025f;
    public float CHAR_VectorUP = 1.6f;
    public float CHAR_cameraChangeSpeed = 3f;

    public float RAG_DistanceDefault = 4f;
    public float RAG_AngleDefault = 10f;
    public Vector2 RAG_minAngle;
    public float RAG_heightDamping = 0.1f;
    public float RAG_rotationDamping = 0.025f;
    public float RAG_VectorUP;
    public float RAG_cameraChangeSpeed = 0.7f;

    /// <summary>What is followed; none holds the camera still.</summary>
    public Transform? target;

    public float goalDistance;
    public float distance;

    /// <summary>Back direction of the current kind of target.</summary>
    public Vector3 backwardUp = -Vector3.UnitZ;

    /// <summary>Look pitch limits of the current kind of target.</summary>
    public Vector2 minAngle;

    public float heightDamping;
    public float rotationDamping;
    public float vectorUP;
    public float cameraChangeSpeed = 1f;

    /// <summary>The aim point: the target plus <see cref="vectorUP"/> upwards.</summary>
    public Vector3 targetPosition;

    /// <summary>Smoothed yaw.</summary>
    public float currentRotationAngle;

    /// <summary>Smoothed camera height.</summary>
    public float currentHeight;

    /// <summary>The player's look offset (Euler degrees); the first value sweeps the view round the car.</summary>
    public Vector3 rotateView = new(0f, -110f, 0f);

    public bool isRotation = true;

    /// <summary>The look offset springs back to zero.</summary>
    public bool isRetourAngleNormal = true;

    /// <summary>The spring-back's state.</summary>
    public Vector3 velocity;

    /// <summary>Extra pitch following the car's slope.</summary>
    public float angleTargetOnGround;

    /// <summary>Unit direction from the aim point to the camera.</summary>
    public Vector3 direction = -Vector3.UnitZ;

    /// <summary>The camera position before obstacles are taken into account.</summary>
    public Vector3 normalCam;

    /// <summary>What the camera keeps out of (layers 9, 14, 15).</summary>
    public int layerMask = GameLayers.CameraObstacles;

    /// <summary>Seconds left of the blend after a control change.</summary>
    public float isPlayerTransition;

    /// <summary>Distance and height above the target when focus is set at scene start.</summary>
    public float InitDistance;

    public float InitHeight;

    public bool isWinning;

    /// <summary>Seconds since the winning shot was armed.</summary>
    public float countWinning;

    /// <summary>Screen effect; its first child shows at the finish.</summary>
    public SceneObject? CameEffect;

    /// <summary>The ragdoll's hips, set by the ragdoll when it takes over; followed under Ragdoll control.</summary>
    public Transform? RagdollHips;

    private RenderCamera? _view;
    private AudioSource? _sound;

    public RenderCamera? View => _view;

    protected override void OnCreate()
    {
        Config.cameraMove = this;
        _view = GetBehaviour<RenderCamera>() ?? RenderCamera.MainOf(Engine);
        _sound = GetBehaviour<AudioSource>();
    }

    protected override void OnPhysicsStep()
    {
        if (Config.Step == Config.stepFinFailed && Config.PlayerControl == Config.PlayerControlEnum.Car)
        {
            return;
        }

        if (Config.Step == Config.stepWinMission && isWinning)
        {
            countWinning += Clock.DeltaTime;
            ShowCameraEffect();
            return;
        }

        if (target == null || target.SceneObject.IsDestroyed)
        {
            return;
        }

        if (isDecroching)
        {
            FilmDetachedShot(target);
            return;
        }

        cameraClassic(target);
        cameraClassicRotate(target);
    }

    /// <summary>Shows the first child of <see cref="CameEffect"/>.</summary>
    public void ShowCameraEffect()
    {
        if (CameEffect is { Transform.ChildCount: > 0 })
        {
            CameEffect.Transform.GetChild(0).SceneObject.SetActive(true);
        }
    }

    /// <summary>1 s after this the winning shot holds the camera where it is.</summary>
    public void SetWinningCam()
    {
        isWinning = false;
        countWinning = 0f;
        Invoke(nameof(SetWinningCam), () => isWinning = true, 1f);
    }

    private void SetFieldOfView(float degrees)
    {
        if (_view != null)
        {
            _view.FieldOfView = degrees;
        }
    }
}

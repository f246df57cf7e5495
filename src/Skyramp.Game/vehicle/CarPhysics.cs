using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Vehicle;

/// <summary>
/// The game's side of the player's car, next to the kit's <see cref="VehicleController"/> and the
/// car's <see cref="RigidBody"/> (add it after both). It turns the game's inputs into the kit's,
/// governs the top speed, keeps the car in the air longer on jumps, shows the speed trail, tells the
/// HUD when the player may get out, and reacts to the level's volumes and to hits.
/// Speeds are m/s unless named km/h.
/// </summary>
public sealed partial class CarPhysics : Behaviour
{
    /// <summary>Top speed factor while boosting.</summary>
    public const float COEF_BOOST_SPEED = 1.35f;

    /// <summary>How fast the governed top speed follows its goal: the share of the gap closed per second.</summary>
    public const float SPEED_REACH_BOOSTSPEED = 0.5f;

    public const string SpeedTrailName = "SpeedTrail";

    /// <summary>The saved tire number is kept to the tires there are.</summary>
    private const int HighestTireNumber = 5;

    public VehicleController? vehicleController;

    public RigidBody? thisRigidbody;

    public Transform? thisTransform;

    /// <summary>Found on creation on the "Missions" object.</summary>
    public IMissionOutcome? manageMission;

    public CameraMove? myCameraMove;

    /// <summary>Signed speed along the car's forward axis, m/s; updated every frame.</summary>
    public float Speed;

    /// <summary>|Speed| / 30, kept to [0, 1].</summary>
    public float Speed01;

    /// <summary>The top speed the governor is moving towards, km/h.</summary>
    public float goalMaxSpeed;

    /// <summary>The base top speed in force (the model's default or a checkpoint's limit), km/h.</summary>
    public float maximumBrideSpeed;

    /// <summary>The boost control is held.</summary>
    public bool wantToUseNos;

    /// <summary>More than two wheels on the ground, or play is not running.</summary>
    public bool isGrounded = true;

    /// <summary>1 after a landing: the next take-off lifts the nose once.</summary>
    public float countAllegeCar;

    /// <summary>A volume switched the airborne assist off.</summary>
    public bool DontAllege;

    public bool isMovingPlatform;

    /// <summary>How many "Moving" volumes the car is in.</summary>
    public int nbPlatformCol;

    /// <summary>Seconds until a body part may break off again.</summary>
    public float WaitUntilNextDestruct;

    public float TimeBwt2Destruct = 2f;

    public List<DestructableCarPart> destructRight = new();

    public List<DestructableCarPart> destructLeft = new();

    /// <summary>Placed on a part as it breaks off; none when null.</summary>
    public Func<Engine, SceneObject>? DestructEffect;

    /// <summary>Placed where the car falls into water; none when null.</summary>
    public Func<Engine, SceneObject>? heliSplash;

    /// <summary>The left door's parts; the door is gone once it has no children left.</summary>
    public Transform? DoorLeft;

    /// <summary>The steering wheel model inside the car.</summary>
    public Transform? SteerModel;

    /// <summary>The steering wheel model's local rotation at creation (Euler degrees).</summary>
    public Vector3 rotationSteer;

    public float goalSteer;

    public float currentSteer;

    /// <summary>The child named "SpeedTrail"; its particle emitters and trails are switched on and off.</summary>
    public SceneObject? SpeedTrail;

    public bool isSpeedTrailActive;

    /// <summary>The volume the walking character uses to get in; its colliders are listed on creation.</summary>
    public SceneObject? goCharacterInterractiveCar;

    /// <summary>The character's get-in interaction of this car, set by that interaction.</summary>
    public Behaviour? interactionCar;

    private List<Collider> _interactionColliders = new();

    private VehicleWheel[] _wheels = Array.Empty<VehicleWheel>();

    /// <summary>Raised by <see cref="NewCarDamage"/>.</summary>
    public event Action? GetCarDamageFunc;

    private VehicleController Kit => vehicleController
        ?? throw new InvalidOperationException($"CarPhysics on '{Name}' needs a VehicleController on the same object.");

    private RigidBody Body => thisRigidbody
        ?? throw new InvalidOperationException($"CarPhysics on '{Name}' needs a RigidBody on the same object.");

    /// <summary>Raises <see cref="GetCarDamageFunc"/>; the kit calls it on every crash sound.</summary>
    public void NewCarDamage() => GetCarDamageFunc?.Invoke();

    protected override void OnCreate()
    {
        Config.MyPlayer = this;
        SpeedTrail = Transform.Find(SpeedTrailName)?.SceneObject;
        SetSpeedTrail(false);
        thisRigidbody = GetBehaviour<RigidBody>();
        thisTransform = Transform;
        vehicleController = GetBehaviour<VehicleController>();
        manageMission = MissionLink.Find(Engine);
        myCameraMove = RenderCamera.MainOf(Engine)?.GetBehaviour<CameraMove>() ?? Config.cameraMove;
        if (vehicleController == null || thisRigidbody == null)
        {
            Log.Error($"CarPhysics on '{Name}' needs a RigidBody and a VehicleController added before it; the car will not drive.");
        }

        if (vehicleController != null)
        {
            HookIntoKit(vehicleController);
            _wheels = WheelsOf(vehicleController);
            goalMaxSpeed = vehicleController.maximumBrideSpeedDefaultInit;

            // Until a race sets a limit, boosting and releasing the boost work from the model's default.
            maximumBrideSpeed = goalMaxSpeed;
        }

        if (SteerModel != null)
        {
            rotationSteer = SteerModel.LocalEulerAngles;
        }

        if (goCharacterInterractiveCar != null)
        {
            _interactionColliders = goCharacterInterractiveCar.GetBehavioursInChildren<Collider>(includeInactive: true).ToList();
        }
    }

    protected override void OnStart()
    {
        if (vehicleController == null)
        {
            return;
        }

        // The tire the garage saved for the car this run drives.
        var tire = Keys.CarTire(CarIds.IdOf(SessionCar.Resolve())).GetClamped(0, HighestTireNumber);
        VehicleController.ChangeWheelsFromRes(vehicleController, tire);
    }

    private void HookIntoKit(VehicleController kit)
    {
        kit.useExhaustFlame = false;
        kit.QualityLevel = static () => Config.Quality;
        kit.CanPlaySkidSound = () => isGrounded;
        kit.IgnoreContact = IsHarmless;
        kit.OnCrashSound = NewCarDamage;
        kit.ShowOnScreenButtons = static () => Config.PlayerControl == Config.PlayerControlEnum.Car;
        kit.Driver = NextCommand;
    }
}

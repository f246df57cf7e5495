using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Core;

/// <summary>
/// In every scene, first of all. The first scene of the process sets up the device, the screen
/// profile, the saved settings and the shared click sound; every scene records its kind, may place
/// the chosen car, and re-arms the low-frame-rate check.
/// </summary>
public sealed class StartUp : Behaviour
{
    public const int GameFrameRate = 50;
    public const string ClickObjectName = "ThirdParty";
    public const string CarObjectName = "Player";

    /// <summary>The stand-alone driving scene offers car numbers 0 to 13.</summary>
    public const int LastCarNumber = 13;

    /// <summary>The point on the road the stand-alone driving scene's car stands on.</summary>
    public static readonly Vector3 CarSpawnPosition = new(-319f, 40f, -985f);

    /// <summary>After this many low-frame-rate checks the check is not offered again.</summary>
    private const int LowFpsChecksAllowed = 2;

    private const int StartupQualityPreset = 1;

    private const float SteerEasePerSecond = 10f;

    public Config.SceneEnum Scene;

    /// <summary>In a Game scene, create the player's chosen car at start.</summary>
    public bool initCAR;

    /// <summary>The steering value the created car is eased towards.</summary>
    public float steerTarget;

    /// <summary>The created car's controller, if this object created one.</summary>
    public VehicleController? carController { get; private set; }

    /// <summary>The eased steering, a part of the created car's command once a control has used SetSteer.</summary>
    private float _steer;
    private bool _steerBound;

    /// <summary>The car this object created, if any.</summary>
    public SceneObject? carObject { get; private set; }

    protected override void OnCreate()
    {
        if (!Config.isInitailzed)
        {
            SetUpProcess();
        }

        SetUpScene();
    }

    private void SetUpProcess()
    {
        Screen.NeverSleep = true;
        Application.SetQualityPreset(StartupQualityPreset);
        Application.TargetFrameRate = GameFrameRate;
        DeviceProfile.Apply(Screen.Width, Screen.Height, DeviceProfile.Density());
        LoadSavedSettings();
        CosSinFast.InitTab();
        var click = Engine.Resources.Load(ResourcePaths.ClicButton);
        if (click != null)
        {
            click.Name = ClickObjectName;
        }

        Config.isInitailzed = true;
    }

    private static void LoadSavedSettings()
    {
        Config.COINS = Keys.Coins.Get();
        Config.STARS = Keys.Stars.Get();
        Config.leftHand = Keys.LeftHand.IsOn();
        Config.greenBlood = Keys.GreenBlood.IsOn();
        Config.AdUnpersonalised = Keys.AdUnpersonalised.Get();
        Config.PadMode = Keys.Pad.Get();
        Config.Quality = Keys.Quality.Get();
        Config.muteAll = Keys.MuteAll.IsOn();
        AudioSystem.Paused = Config.muteAll;
        Config.muteMusic = Keys.MuteMusic.IsOn();
    }

    private void SetUpScene()
    {
        Config.SCENE = Scene;
        if (Scene == Config.SceneEnum.Game && initCAR)
        {
            PlaceChosenCar();
        }

        Config.checkLowFps = Keys.CheckLowFps.Get() < LowFpsChecksAllowed;
    }

    private void PlaceChosenCar()
    {
        var car = Engine.Resources.Load(ResourcePaths.SmashCar(SessionCar.Resolve()));
        if (car == null)
        {
            return;
        }

        car.Name = CarObjectName;
        carObject = car;
        carController = car.GetBehaviour<VehicleController>();

        // Each model stands at its own height: a wheel cast that starts inside the road finds no ground.
        if (carController != null)
        {
            carController.PlaceOnGround(CarSpawnPosition, Quaternion.Identity);
        }
        else
        {
            car.Transform.SetPositionAndRotation(CarSpawnPosition, Quaternion.Identity);
        }
    }

    /// <summary>For an on-screen control of the stand-alone scene: the car's steering eases towards it.</summary>
    public void SetSteer(float value)
    {
        steerTarget = value;
        if (_steerBound || Scene != Config.SceneEnum.Game)
        {
            return;
        }

        if (carObject?.GetBehaviour<CarPhysics>() is not { } car)
        {
            Log.Warning("StartUp: SetSteer without a car of its own to steer; ignored.");
            return;
        }

        car.AddCommandPart(EasedSteer);
        _steerBound = true;
    }

    /// <summary>Once per physics step, by the car: one more step of easing.</summary>
    private DriverCommand EasedSteer()
    {
        _steer = float.Lerp(_steer, steerTarget, Clock.DeltaTime * SteerEasePerSecond);
        return new DriverCommand(0f, 0f, _steer, 0f, 0f);
    }
}

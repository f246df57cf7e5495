using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>On a trigger volume: the car or the walking character going in opens a door with a lever, once and for good.</summary>
public sealed class OpenDoor : Behaviour
{
    /// <summary>The trigger both animators open on.</summary>
    public const string ActiveTrigger = "Active";

    public Animator? animLever;

    public Animator? animDoor;

    public AudioSource? audioLever;

    public AudioSource? audioDoor;

    public bool isOpen;

    /// <summary>Pulls the lever and opens the door, then hides this trigger so it cannot fire again.</summary>
    public void SetOpenDoor()
    {
        animDoor?.SetTrigger(ActiveTrigger);
        animLever?.SetTrigger(ActiveTrigger);
        audioLever?.Play();
        audioDoor?.Play();
        SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (animDoor == null || animLever == null)
        {
            Log.Warning($"Door trigger '{Name}' is missing its door or lever animator; only the one it has will move.");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isOpen && other.Layer is GameLayers.PlayerCar or GameLayers.Character)
        {
            isOpen = true;
            SetOpenDoor();
        }
    }
}

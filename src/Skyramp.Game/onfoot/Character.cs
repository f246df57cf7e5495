using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// The walking character's physics body (the object named "Character"): the pad turns it toward a
/// heading relative to the camera and sets its speed; the animated model beside it copies the body,
/// or is placed by its own animation during an interaction.
/// </summary>
public sealed partial class Character : Behaviour
{
    public const string ObjectName = "Character";

    /// <summary>Set when the character entered a dead zone.</summary>
    public bool isdie;

    public Animator? animator;

    /// <summary>Damping time, s, of the "Vertical" animator parameter.</summary>
    public float speedSpeedLerp = 0.2f;

    /// <summary>Rate, 1/s, at which the heading follows its goal.</summary>
    public float speedAngleLerp = 6f;

    /// <summary>From pad magnitude to body speed, m/s.</summary>
    public float CharacterSpeed = 1f;

    public float DropTimeDead = 1f;

    public List<SceneObject> AllMeshes = new();

    /// <summary>The pad drives the character; false during interactions.</summary>
    public bool canControl = true;

    /// <summary>The model copies the body; false while an animation places the character.</summary>
    public bool followPhysics = true;

    public CharacterSteer? myCharSteer;

    /// <summary>Walking intensity: 0–0.75 from the pad, 0.4 when walking to an interaction.</summary>
    public float directionMagnitude;

    /// <summary>The heading the character turns toward.</summary>
    public Vector3 goalHorizontalForward;

    public Vector3 horizontalForward;

    /// <summary>The point walked to while the pad does not drive the character.</summary>
    public Vector3 moveTarget;

    public AnimatorEvents? animatorEvents;

    public AnimatorMovement? animatorMovement;

    public CharacterInteraction? interaction;

    public RagdollController? ragdoll;

    public IKController? ik;

    /// <summary>The pad as (forward, 0, sideways).</summary>
    public Vector3 directionFromPad;

    public bool isMove;

    /// <summary>Degrees from the camera's heading, now and aimed at.</summary>
    public float currentAngle;

    public float goalAngle;

    public RigidBody? body;

    public CameraMove? myCam;

    public float inputAxeX;

    public float inputAxeY;

    /// <summary>The rig root; parented to a car's door point while riding in it.</summary>
    public Transform? originalParent;
}

using System.Numerics;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>
/// A winch rope-ladder: a chain of hinged segments that grows one segment at a time downward from
/// the anchor "PlayerLadder" while paying out, and shrinks back while reeling in. The newest
/// segment is the top: kinematic, held at the anchor; the older ones hang from it on their hinges.
/// </summary>
public sealed partial class Ladder : Behaviour
{
    public const string AnchorName = "PlayerLadder";
    public const float WinchVolume = 0.7f;

    /// <summary>One segment, with a rigid body and a hinge joint whose pivot is at its top.</summary>
    public Func<Engine, SceneObject>? LadderRigged;

    public int MaxLadders = 10;

    /// <summary>Length of one segment, m.</summary>
    public float HeightLadder = 0.45f;

    /// <summary>Paying-out speed, m per physics step.</summary>
    public float MaxSpeed = 0.01f;

    /// <summary>How fast the speed follows its target, 1/s.</summary>
    public float AccSpeed = 1f;

    /// <summary>The last pay-out or reel-in request hit its limit.</summary>
    public bool isLadderReady;

    /// <summary>The segments, oldest first; the last one is the top.</summary>
    public readonly List<SceneObject> allLadder = new();

    /// <summary>The top segment, held at the anchor.</summary>
    public SceneObject? ladderRoot;

    /// <summary>How far the top segment has left the anchor, m.</summary>
    public float ladderOneLength;

    /// <summary>m per physics step; positive pays out.</summary>
    public float ladderSpeed;

    public Transform? thisTransform;

    /// <summary>The anchor, found by name when the ladder starts.</summary>
    public Transform? Target;

    /// <summary>The winch running (looped) and stopping (once); the scene hands them over.</summary>
    public AudioClip? treuilDebut;

    public AudioClip? treuilFin;

    private float _targetSpeed;
    private AudioSource? _winch;

    /// <summary>The requested speed; starting or changing it runs the winch sound, stopping it plays the stop.</summary>
    public float TargetSpeed
    {
        get => _targetSpeed;
        set
        {
            if (value == 0f && _targetSpeed != 0f)
            {
                PlayWinch(treuilFin, loop: false);
            }
            else if (value != 0f && value != _targetSpeed)
            {
                PlayWinch(treuilDebut, loop: true);
            }

            _targetSpeed = value;
        }
    }

    public void ExtandRope()
    {
        isLadderReady = false;
        if (allLadder.Count < MaxLadders - 1)
        {
            TargetSpeed = MaxSpeed;
        }
        else
        {
            isLadderReady = true;
        }
    }

    public void RetractRope()
    {
        isLadderReady = false;
        if (allLadder.Count > 1)
        {
            TargetSpeed = -MaxSpeed;
        }
        else
        {
            isLadderReady = true;
        }
    }

    public void StopRope()
    {
        isLadderReady = false;
        TargetSpeed = 0f;
    }

    protected override void OnStart()
    {
        thisTransform = Transform;
        _winch = GetBehaviour<AudioSource>() ?? SceneObject.AddBehaviour(new AudioSource { PlayOnCreate = false });
        _winch.Volume = WinchVolume;
        Target = Engine.Find(AnchorName)?.Transform;
        if (Target == null || LadderRigged == null)
        {
            Log.Error($"Ladder '{Name}' needs an object named '{AnchorName}' and a segment template; it stays still.");
            Enabled = false;
            return;
        }

        isLadderReady = false;
        AddTopSegment();
    }

    private void PlayWinch(AudioClip? clip, bool loop)
    {
        if (_winch == null)
        {
            return;
        }

        _winch.Clip = clip;
        _winch.Loop = loop;
        _winch.Play();
    }

    /// <summary>A new kinematic segment at the anchor, under this object, appended as the top.</summary>
    private SceneObject AddTopSegment()
    {
        var segment = LadderRigged!(Engine);
        segment.Transform.SetParent(Transform);
        allLadder.Add(segment);
        HoldAsTop(segment);
        // Placed as a teleport: a kinematic body moved there over a step would carry that speed when it is let go.
        segment.Transform.SetPositionAndRotation(Target!.Position, Target.Rotation);
        if (segment.GetBehaviour<RigidBody>() is { } body)
        {
            body.Position = Target.Position;
            body.Rotation = Target.Rotation;
        }

        return segment;
    }

    /// <summary>The top is carried by the anchor, not its hinge: a hinge to nothing would pin it to the world.</summary>
    private void HoldAsTop(SceneObject segment)
    {
        ladderRoot = segment;
        if (segment.GetBehaviour<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }

        if (segment.GetBehaviour<HingeJoint>() is { } hinge)
        {
            hinge.Enabled = false;
        }
    }

    private static Vector3 Down(float metres) => new(0f, -metres, 0f);
}

using System.Numerics;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Animation;

/// <summary>A small figure: Root → Hips → Leg, an animator on the model, and clips that tell apart.</summary>
internal sealed class Rig
{
    public const float Frame = 0.02f;

    public Rig(AnimatorGraph graph, string? rootBone = "Root")
    {
        Engine = new Engine();
        Model = new SceneObject("Model", Engine);
        Root = Child(Model.Transform, "Root", Vector3.Zero);
        Hips = Child(Root, "Hips", new Vector3(0f, 1f, 0f));
        Leg = Child(Hips, "Leg", new Vector3(0.2f, -0.5f, 0f));
        Animator = Model.AddBehaviour(new Animator { Graph = graph, RootBone = rootBone });
    }

    public Engine Engine { get; }

    public SceneObject Model { get; }

    public Transform Root { get; }

    public Transform Hips { get; }

    public Transform Leg { get; }

    public Animator Animator { get; }

    /// <summary>The leg swung to <paramref name="degrees"/> about X for the whole clip.</summary>
    public static AnimationClip Hold(string name, float degrees, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).Track(BoneTrack.Rotations("Leg", (0f, Rotations.Euler(degrees, 0f, 0f)), (length, Rotations.Euler(degrees, 0f, 0f))));

    /// <summary>The leg's swing about X in degrees, signed.</summary>
    public float LegAngle()
    {
        var x = Rotations.ToEuler(Leg.LocalRotation).X;
        return x > 180f ? x - 360f : x;
    }

    public void Frames(int count, float frame = Frame)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(frame);
        }
    }

    private Transform Child(Transform parent, string name, Vector3 position)
    {
        var bone = new SceneObject(name, Engine).Transform;
        bone.SetParent(parent, keepWorldPose: false);
        bone.LocalPosition = position;
        return bone;
    }
}

/// <summary>Writes down every event the animator raises.</summary>
internal sealed class EventLog : Behaviour, IAnimationEventListener
{
    public List<string> Heard { get; } = new();

    public void OnAnimationEvent(string name) => Heard.Add(name);
}

/// <summary>Moves the model by the root motion it is handed, as a character's mover would.</summary>
internal sealed class RootMover : Behaviour, IRootMotionReceiver
{
    public Vector3 Moved { get; private set; }

    public void OnRootMotion(Vector3 deltaPosition, Quaternion deltaRotation)
    {
        Moved += deltaPosition;
        Transform.Position += deltaPosition;
        Transform.Rotation *= deltaRotation;
    }
}

using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Animation;

namespace Skyramp.Tests.Content.Characters;

/// <summary>
/// One character's model loaded from its resource, moved by its own root motion as the game's
/// mover would, and evaluated frame by frame while the bones' world places are written down.
/// </summary>
internal sealed class CharacterBed
{
    public const float Frame = 1f / 60f;

    public CharacterBed(int number)
    {
        Engine = new Engine();
        CharacterResources.Register(Engine);
        Model = Engine.Resources.Load(ResourcePaths.Character(number)) ?? throw new InvalidOperationException($"character {number} is not registered");
        Animator = Model.GetBehaviour<Animator>()!;
        Mover = Model.AddBehaviour<RootMover>();
        Events = Model.AddBehaviour<TimedEvents>();
    }

    public static IEnumerable<object[]> Numbers => Enumerable.Range(0, CharacterCatalogue.Count).Select(n => new object[] { n });

    public Engine Engine { get; }

    public SceneObject Model { get; }

    public Animator Animator { get; }

    public RootMover Mover { get; }

    public TimedEvents Events { get; }

    public float Time { get; private set; }

    public Transform Bone(string name) => Find(Model.Transform, name) ?? throw new InvalidOperationException($"no bone {name}");

    public Vector3 World(string bone) => Bone(bone).Position;

    /// <summary>A bone's place in the model's own frame, so the walk's progress is taken out.</summary>
    public Vector3 Local(string bone) => Model.Transform.InverseTransformPoint(World(bone));

    /// <summary>Full walk, settled into its stride.</summary>
    public void StartWalking()
    {
        Animator.SetBool(CharacterAnimation.IsMove, true);
        Animator.SetFloat(CharacterAnimation.Vertical, CharacterAnimation.FullWalk);
        Run(1f);
    }

    public void Run(float seconds, Action? eachFrame = null)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Time += Frame;
            Events.Now = Time;
            Animator.Evaluate(Frame);
            eachFrame?.Invoke();
        }
    }

    private static Transform? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}

/// <summary>Writes down each event the animator raises with the bed's time.</summary>
internal sealed class TimedEvents : Behaviour, IAnimationEventListener
{
    public float Now { get; set; }

    public List<(string Name, float Time)> Heard { get; } = new();

    public void OnAnimationEvent(string name) => Heard.Add((name, Now));
}

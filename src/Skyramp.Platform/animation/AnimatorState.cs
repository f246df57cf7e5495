/*
 * Pairs a name with exactly one motion: the constructor is private, and each Of factory passes
 * null for the other kind.
 */
namespace Skyramp.Platform.Animation;

/// <summary>A node of the graph: one clip or one blend tree, played at a speed, with its ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    private AnimatorState(string name, AnimationClip? clip, BlendTree? tree)
    {
        Name = name;
        Clip = clip;
        Tree = tree;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public BlendTree? Tree { get; }

    /// <summary>
    /// Scales delta time in Playback.Advance: at 2 a pass takes half as long.
    /// </summary>
    public float Speed { get; init; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public static AnimatorState Of(string name, AnimationClip clip) => new(name, clip, null);

    /// <summary>
    /// BlendTree.Weigh reads the first child unchecked, so a tree must have one before it gets
    /// here.
    /// </summary>
    public static AnimatorState Of(string name, BlendTree tree) =>
        tree.Children.Count == 0 ? throw new ArgumentException($"State '{name}' has an empty blend tree.", nameof(tree)) : new(name, null, tree);

    public AnimatorState To(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }
}

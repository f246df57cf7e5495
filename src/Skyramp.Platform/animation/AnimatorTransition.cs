namespace Skyramp.Platform.Animation;

/// <summary>
/// A way out of a state (or out of any state): taken when every condition holds and, with an exit
/// time, once the state has played that far (normalised: 1 is one pass of its motion). It
/// crossfades into <see cref="To"/> over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string to, float duration, params TransitionCondition[] conditions)
    {
        To = to;
        Duration = Math.Max(0f, duration);
        Conditions = conditions;
    }

    public string To { get; }

    public float Duration { get; }

    public IReadOnlyList<TransitionCondition> Conditions { get; }

    public float? ExitTime { get; init; }
}

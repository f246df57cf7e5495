namespace Skyramp.Platform.Animation;

/// <summary>One test a transition makes of a parameter; the threshold is read for floats only.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static TransitionCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static TransitionCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    public static TransitionCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static TransitionCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);
}

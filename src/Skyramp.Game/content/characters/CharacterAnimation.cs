using Skyramp.Platform.Animation;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// The names the game and the cars use with a character's animator: its parameters, the triggers
/// a car's get-in fires, the events the climbs raise, and the graph's states.
/// </summary>
public static class CharacterAnimation
{
    public const string Vertical = "Vertical";
    public const string IsMove = "IsMove";
    public const string Steering = "Steering";
    public const string FootstepCurve = "FootstepCurve";

    /// <summary>A car's start trigger: fired when the character reaches its door.</summary>
    public const string GetInTrigger = "GetInCar";

    /// <summary>A car's interrupt trigger: fired to climb out.</summary>
    public const string GetOutTrigger = "GetOutCar";

    /// <summary>Raised by the climb-in once seated.</summary>
    public const string StartInteraction = "StartInteraction";

    /// <summary>Raised by the climb-out once standing.</summary>
    public const string RetrieveControlToCharacter = "RetrieveControlToCharacter";

    /// <summary>Raised by both climbs as the door is handled.</summary>
    public const string PlayInteractionAudio = "PlayInteractionAudio";

    public const string IdleState = "Idle";
    public const string MoveState = "Move";
    public const string DrivingState = "Driving";
    public const string ClimbInState = "ClimbIn";
    public const string ClimbOutState = "ClimbOut";

    /// <summary>"Vertical" at which the walk has the whole weight: the pad's full walk.</summary>
    public const float FullWalk = 0.75f;

    /// <summary>Metres per second the walk's root motion carries the character at <see cref="FullWalk"/>.</summary>
    public const float WalkSpeed = Gait.Speed;

    internal static AnimatorGraph Graph(CharacterClips clips)
    {
        var graph = new AnimatorGraph()
            .Float(Vertical)
            .Bool(IsMove)
            .Float(Steering)
            .Float(FootstepCurve)
            .Trigger(GetInTrigger)
            .Trigger(GetOutTrigger);
        graph.State(AnimatorState.Of(IdleState, clips.Idle))
            .To(new AnimatorTransition(MoveState, 0.2f, TransitionCondition.If(IsMove)));
        graph.State(AnimatorState.Of(MoveState, new BlendTree(Vertical).Add(0f, clips.Idle).Add(FullWalk, clips.Walk)))
            .To(new AnimatorTransition(IdleState, 0.25f, TransitionCondition.IfNot(IsMove)));
        graph.State(AnimatorState.Of(DrivingState, new BlendTree(Steering).Add(-1f, clips.SteerLeft).Add(0f, clips.Seated).Add(1f, clips.SteerRight)));
        graph.State(AnimatorState.Of(ClimbInState, clips.ClimbIn))
            .To(new AnimatorTransition(DrivingState, 0.15f) { ExitTime = 1f });
        graph.State(AnimatorState.Of(ClimbOutState, clips.ClimbOut))
            .To(new AnimatorTransition(IdleState, 0.2f) { ExitTime = 1f });
        graph.AnyState(new AnimatorTransition(ClimbInState, 0.2f, TransitionCondition.If(GetInTrigger)))
            .AnyState(new AnimatorTransition(ClimbOutState, 0.15f, TransitionCondition.If(GetOutTrigger)));
        return graph;
    }
}

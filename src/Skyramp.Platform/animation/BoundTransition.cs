namespace Skyramp.Platform.Animation;

/// <summary>A transition with its target state and the parameters it tests looked up once.</summary>
internal sealed class BoundTransition
{
    public BoundTransition(AnimatorTransition source, int to, int[] parameters)
    {
        Source = source;
        To = to;
        Parameters = parameters;
    }

    public AnimatorTransition Source { get; }

    public int To { get; }

    /// <summary>Per condition, the parameter's index; -1 for one the graph lacks, which never holds.</summary>
    public int[] Parameters { get; }
}

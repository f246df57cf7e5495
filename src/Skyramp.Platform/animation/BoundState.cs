namespace Skyramp.Platform.Animation;

/// <summary>A state tied to one animator: its clips bound, room for their weights, its ways out.</summary>
internal sealed class BoundState
{
    public BoundState(AnimatorState state, BoundClip[] clips, int treeParameter)
    {
        State = state;
        Clips = clips;
        Weights = new float[clips.Length];
        TreeParameter = treeParameter;
        Loops = Array.Exists(clips, c => c.Clip.Loop);
        if (clips.Length == 1)
        {
            Weights[0] = 1f;
        }
    }

    public AnimatorState State { get; }

    public BoundClip[] Clips { get; }

    /// <summary>This frame's share of each clip within the state.</summary>
    public float[] Weights { get; }

    public int TreeParameter { get; }

    public bool Loops { get; }

    public BoundTransition[] Transitions { get; set; } = [];

    public void Weigh(AnimatorParameters parameters)
    {
        if (State.Tree != null)
        {
            State.Tree.Weigh(TreeParameter < 0 ? 0f : parameters[TreeParameter], Weights);
        }
    }

    /// <summary>Seconds one pass takes at the current weights.</summary>
    public float Length()
    {
        var length = 0f;
        for (var i = 0; i < Clips.Length; i++)
        {
            length += Clips[i].Clip.Length * Weights[i];
        }

        return length;
    }

    /// <summary>The clip with the largest weight: the one whose events are raised.</summary>
    public int Heaviest()
    {
        var best = 0;
        for (var i = 1; i < Weights.Length; i++)
        {
            if (Weights[i] > Weights[best])
            {
                best = i;
            }
        }

        return best;
    }
}

using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Animation;

/// <summary>Names an animator was asked for and does not know: each is logged the first time only.</summary>
internal sealed class UnknownNames
{
    private readonly HashSet<(string Kind, string Name)> _reported = new();

    public void Report(string owner, string kind, string name)
    {
        if (_reported.Add((kind, name)))
        {
            Log.Warning($"Animator on '{owner}' has no {kind} named '{name}'; ignored.");
        }
    }
}

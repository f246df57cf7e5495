namespace Skyramp.Tests.Serial;

/// <summary>
/// Test classes that touch process-wide state (an engine, the game's statics, the platform's shared
/// statics, the log) run one at a time in this collection, after the parallel ones. xunit does not
/// take the attribute from a base class: every such class carries it itself.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedState
{
    public const string Name = "shared state";
}

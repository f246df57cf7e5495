using System.Reflection;
using System.Runtime.CompilerServices;
using Skyramp.Game.Core;
using Skyramp.Platform.App;

namespace Skyramp.Tests.Serial;

[Collection(SharedState.Name)]
public sealed class SharedStateGuardTests
{
    /// <summary>Statics put back by another type's reset, and which.</summary>
    private static readonly Dictionary<string, Type> ResetThrough = new()
    {
        ["Skyramp.Game.Core.Singleton"] = typeof(SingletonRegistry),
    };

    [Fact]
    public void EveryTestClassThatReachesSharedStateRunsInTheSerialCollection()
    {
        var shared = StatefulTypes.Shared().ToHashSet();
        var reach = new CodeReach(StatefulTypes.Assemblies.Append(typeof(SharedStateGuardTests).Assembly));

        var racing = TestClasses()
            .Where(c => c.GetCustomAttribute<CollectionAttribute>() is null)
            .Select(c => (Class: c, Reached: reach.FirstReached(c, shared.Contains)))
            .Where(r => r.Reached is not null)
            .Select(r => $"{r.Class.FullName} reaches {r.Reached!.FullName}: add [Collection(SharedState.Name)]")
            .ToList();

        Assert.True(racing.Count == 0, string.Join(Environment.NewLine, racing));
    }

    [Fact]
    public void NoTestThatReachesPerThreadStateAwaits()
    {
        var perThread = StatefulTypes.PerThread().ToHashSet();
        var reach = new CodeReach(StatefulTypes.Assemblies.Append(typeof(SharedStateGuardTests).Assembly));

        var awaiting = TestClasses()
            .Where(c => c.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), true) && m.IsDefined(typeof(AsyncStateMachineAttribute))))
            .Select(c => (Class: c, Reached: reach.FirstReached(c, perThread.Contains)))
            .Where(r => r.Reached is not null)
            .Select(r => $"{r.Class.FullName} awaits and reaches {r.Reached!.FullName}, which an await on another thread would lose: make its tests synchronous")
            .ToList();

        Assert.True(awaiting.Count == 0, string.Join(Environment.NewLine, awaiting));
    }

    [Fact]
    public void EveryStaticThatHoldsStateIsResetByTheOneReset()
    {
        GameState.ResetSession();
        var resetTypes = StaticState.ResetTypes().Select(StatefulTypes.Name).ToHashSet();

        var forgotten = StatefulTypes.All()
            .Where(StatefulTypes.NeedsReset)
            .Select(StatefulTypes.Name)
            .Where(name => !resetTypes.Contains(name) && !(ResetThrough.TryGetValue(name, out var by) && resetTypes.Contains(StatefulTypes.Name(by))))
            .Distinct()
            .ToList();

        Assert.True(forgotten.Count == 0, "no reset for " + string.Join(", ", forgotten));
    }

    private static IEnumerable<Type> TestClasses() =>
        typeof(SharedStateGuardTests).Assembly.GetTypes().Where(t => !t.IsAbstract && t.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), true)));
}

/*
 * Guards the rules that keep static state from leaking between tests, by inspecting the assemblies
 * through reflection. Two tests combine the type lists of StatefulTypes with the call search of
 * CodeReach to find test classes that reach shared or per-thread state against the rules. The
 * third compares the types holding static state with those the session reset covers. Each failure
 * message names the offending types.
 */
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
        var racing = ClassesReaching(
            StatefulTypes.Shared(),
            c => c.GetCustomAttribute<CollectionAttribute>() is null,
            (c, reached) => $"{c.FullName} reaches {reached.FullName}: add [Collection(SharedState.Name)]");

        Assert.True(racing.Count == 0, string.Join(Environment.NewLine, racing));
    }

    [Fact]
    public void NoTestThatReachesPerThreadStateAwaits()
    {
        // The compiler marks async methods with AsyncStateMachineAttribute, which is how they are
        // told apart here; theories count too, as TheoryAttribute derives from FactAttribute.
        var awaiting = ClassesReaching(
            StatefulTypes.PerThread(),
            c => c.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), true) && m.IsDefined(typeof(AsyncStateMachineAttribute))),
            (c, reached) => $"{c.FullName} awaits and reaches {reached.FullName}, which an await on another thread would lose: make its tests synchronous");

        Assert.True(awaiting.Count == 0, string.Join(Environment.NewLine, awaiting));
    }

    [Fact]
    public void EveryStaticThatHoldsStateIsResetByTheOneReset()
    {
        GameState.ResetSession();
        var resetTypes = StaticState.ResetTypes().Select(StatefulTypes.Name).ToHashSet();

        // A type passes if it is reset itself, or if ResetThrough names a type that is. Names are
        // cut at the generic arity mark, so Distinct merges types that differ only in arity.
        var forgotten = StatefulTypes.All()
            .Where(StatefulTypes.NeedsReset)
            .Select(StatefulTypes.Name)
            .Where(name => !resetTypes.Contains(name) && !(ResetThrough.TryGetValue(name, out var by) && resetTypes.Contains(StatefulTypes.Name(by))))
            .Distinct()
            .ToList();

        Assert.True(forgotten.Count == 0, "no reset for " + string.Join(", ", forgotten));
    }

    /// <summary>One line for each test class that the filter picks and whose code reaches one of the types.</summary>
    private static List<string> ClassesReaching(IEnumerable<Type> types, Func<Type, bool> picked, Func<Type, Type, string> describe)
    {
        var targets = types.ToHashSet();
        // The test assembly is followed as well, so state reached through a helper such as a rig
        // counts against the class using it. The one instance shares its cache across all the
        // classes.
        var reach = new CodeReach(StatefulTypes.Assemblies.Append(typeof(SharedStateGuardTests).Assembly));
        return TestClasses()
            .Where(picked)
            .Select(c => (Class: c, Reached: reach.FirstReached(c, targets.Contains)))
            .Where(r => r.Reached is not null)
            .Select(r => describe(r.Class, r.Reached!))
            .ToList();
    }

    /// <summary>
    /// GetMethods includes inherited public methods, so a concrete class whose tests sit in an
    /// abstract base is still listed.
    /// </summary>
    private static IEnumerable<Type> TestClasses() =>
        typeof(SharedStateGuardTests).Assembly.GetTypes().Where(t => !t.IsAbstract && t.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), true)));
}

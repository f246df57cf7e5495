using System.Reflection;
using System.Runtime.CompilerServices;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Serial;

/// <summary>
/// The types of the platform and the game that keep process-wide state in static fields. A
/// thread-static field is not process-wide: each test thread has its own.
/// </summary>
internal static class StatefulTypes
{
    /// <summary>Statics that hold no state a session could leave behind, and why.</summary>
    public static readonly IReadOnlyDictionary<string, string> Exempt = new Dictionary<string, string>
    {
        ["Skyramp.Platform.Render.Camera"] = "an ordering counter; only its increase matters",
        ["Skyramp.Platform.App.StaticState"] = "the resets themselves",
        ["Skyramp.Platform.Diagnostics.Log"] = "listeners belong to their capture handles; the console switch is the host's",
        ["Skyramp.Game.Screens.ShapeTextures"] = "a cache of generated art",
        ["Skyramp.Game.Content.Cars.PixelFont"] = "fixed glyph data",
    };

    /// <summary>Statics that tests running side by side may share, and why that is safe.</summary>
    public static readonly IReadOnlyDictionary<string, string> SharedSafely = new Dictionary<string, string>
    {
        ["Skyramp.Platform.Render.Camera"] = "an ordering counter taken atomically; only its increase matters",
        ["Skyramp.Platform.Diagnostics.Log"] = "a capture keeps only the lines of its own thread; the listener list is guarded",
    };

    public static IReadOnlyList<Assembly> Assemblies { get; } = [typeof(Engine).Assembly, typeof(Config).Assembly];

    /// <summary>Every type with a static field that can change, or a static collection.</summary>
    public static IEnumerable<Type> All() =>
        Assemblies.SelectMany(a => a.GetTypes()).Where(t => !IsCompilerMade(t) && t.GetFields(Statics).Any(HoldsState));

    /// <summary>The types of <see cref="All"/> whose statics tests running side by side would share.</summary>
    public static IEnumerable<Type> Shared() => All().Where(t => !SharedSafely.ContainsKey(Name(t)));

    /// <summary>Every type with a thread-static field: code that awaits may resume without it.</summary>
    public static IEnumerable<Type> PerThread() =>
        Assemblies.SelectMany(a => a.GetTypes()).Where(t => t.GetFields(Statics).Any(f => f.IsDefined(typeof(ThreadStaticAttribute))));

    /// <summary>A type of <see cref="All"/> that no exemption explains.</summary>
    public static bool NeedsReset(Type type) => !Exempt.ContainsKey(Name(type));

    public static string Name(Type type) => (type.IsGenericType ? type.GetGenericTypeDefinition() : type).FullName!.Split('`')[0];

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static bool HoldsState(FieldInfo field) =>
        !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)) && (!field.IsInitOnly || IsCollection(field.FieldType));

    // State kept per engine (a weak table keyed by it) goes with its engine and is not counted.
    private static bool IsCollection(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var d && (d == typeof(List<>) || d == typeof(Dictionary<,>) || d == typeof(HashSet<>));

    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<', StringComparison.Ordinal);
}

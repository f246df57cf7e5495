using System.Collections.Concurrent;

namespace Skyramp.Platform.Scene;

/// <summary>The repeating moments the engine dispatches from lists; the rest are called directly.</summary>
internal enum Moment
{
    Frame,
    PhysicsStep,
    AfterFrame,
    Gui,
}

/// <summary>Which repeating moments a behaviour type overrides, worked out once per type.</summary>
internal static class MomentOverrides
{
    private static readonly ConcurrentDictionary<Type, bool[]> Cache = new();

    private static readonly (Moment Moment, string Method)[] Methods =
    {
        (Moment.Frame, "OnFrame"),
        (Moment.PhysicsStep, "OnPhysicsStep"),
        (Moment.AfterFrame, "OnAfterFrame"),
        (Moment.Gui, "OnGui"),
    };

    public const int Count = 4;

    public static bool[] For(Type type) => Cache.GetOrAdd(type, Find);

    private static bool[] Find(Type type)
    {
        var flags = new bool[Count];
        foreach (var (moment, method) in Methods)
        {
            var info = type.GetMethod(
                method,
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
                Type.EmptyTypes);
            flags[(int)moment] = info != null && info.DeclaringType != typeof(Behaviour);
        }

        return flags;
    }
}

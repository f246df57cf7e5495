namespace Skyramp.Game.Core;

/// <summary>Forgets every singleton's stored instance, so a new game session finds or makes its own.</summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Forgets = new();

    public static void ResetAll()
    {
        foreach (var forget in Forgets)
        {
            forget();
        }
    }

    internal static void Add(Action forget) => Forgets.Add(forget);
}

using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Core;

/// <summary>A saved or asked number (a car, a character) brought into the range of what there is to choose from.</summary>
public static class NumberChoice
{
    /// <summary>Clamps to 0..<paramref name="count"/> − 1 with one warning when out of range; with nothing to choose, 0 and one error.</summary>
    public static int Clamp(int number, int count, string what)
    {
        if (count <= 0)
        {
            Log.Error($"There is no {what} to choose from; using {what} 0.");
            return 0;
        }

        var clamped = Math.Clamp(number, 0, count - 1);
        if (clamped != number)
        {
            Log.Warning($"No {what} number {number}: there are {count}; using {clamped}.");
        }

        return clamped;
    }
}

/*
 * Gathers what is wrong with one level file, so a check can carry on past the first fault and
 * report the lot together. Callers pass the path of each value within the file; a failed check
 * adds an entry to the shared list and does not throw. Vector, Size and Required also hand the
 * value back, or null, so a caller can skip work that depends on it. The other checks only record.
 */
using System.Globalization;
using System.Numerics;

namespace Skyramp.Game.Content.Levels;

/// <summary>Gathers a file's problems and reads its loose values, noting each that is missing or out of range.</summary>
internal sealed class ProblemList
{
    private readonly string _file;

    public ProblemList(string file) => _file = file;

    public List<LevelProblem> All { get; } = new();

    public void Add(string path, string message) => All.Add(new LevelProblem(_file, path, message));

    /// <summary>
    /// Returns the value unchanged, null included, so the caller can note the gap and test the
    /// result in one expression.
    /// </summary>
    public T? Required<T>(string path, T? value)
        where T : class
    {
        if (value == null)
        {
            Add(path, "is missing");
        }

        return value;
    }

    /// <summary>A point or size of three finite numbers, each within ±<paramref name="limit"/>.</summary>
    public Vector3? Vector(string path, float[]? value, float limit = LevelLimits.WorldMetres, bool required = true)
    {
        // An optional value left out gives null with no problem noted, so null alone doesn't mean
        // a fault.
        if (value == null)
        {
            if (required)
            {
                Add(path, "is missing");
            }

            return null;
        }

        if (value.Length != 3)
        {
            Add(path, $"has {value.Length} numbers; a point or size has 3: [x, y, z]");
            return null;
        }

        for (var i = 0; i < 3; i++)
        {
            // NaN needs the finite test, since comparing it with the limit is false. Only the
            // first bad number is noted: with limit 10, [1, 12, 50] reports [1] alone.
            if (!float.IsFinite(value[i]) || MathF.Abs(value[i]) > limit)
            {
                Add($"{path}[{i}]", $"is {Show(value[i])}, out of the range -{Show(limit)}..{Show(limit)}");
                return null;
            }
        }

        return new Vector3(value[0], value[1], value[2]);
    }

    /// <summary>A size: three numbers from <paramref name="min"/> to <paramref name="max"/> each.</summary>
    public Vector3? Size(string path, float[]? value, float min, float max)
    {
        // Vector bounds only the magnitude, so the loop below must still refuse small and negative
        // numbers: with 0.5 to 10, -3 passes here and fails there.
        if (Vector(path, value, max) is not { } size)
        {
            return null;
        }

        for (var i = 0; i < 3; i++)
        {
            if (size[i] < min)
            {
                Add($"{path}[{i}]", $"is {Show(size[i])}, out of the range {Show(min)}..{Show(max)}");
                return null;
            }
        }

        return size;
    }

    /// <summary>A number that must be there and within range.</summary>
    public void Range(string path, float? value, float min, float max)
    {
        if (value is { } present)
        {
            // The unwrapped float picks the overload below, so this is not recursion.
            Range(path, present, min, max);
        }
        else
        {
            Add(path, "is missing");
        }
    }

    public void Range(string path, float value, float min, float max)
    {
        // Both bounds are allowed values.
        if (!float.IsFinite(value) || value < min || value > max)
        {
            Add(path, $"is {Show(value)}, out of the range {Show(min)}..{Show(max)}");
        }
    }

    public void Count<T>(string path, IReadOnlyCollection<T> items, int min, int max)
    {
        if (items.Count < min || items.Count > max)
        {
            Add(path, $"has {items.Count} entries; {min} to {max} are allowed");
        }
    }

    public void OneOf(string path, string? value, IReadOnlyCollection<string> known, bool required = true)
    {
        if (value == null)
        {
            if (required)
            {
                Add(path, "is missing");
            }
        }
        else if (!known.Contains(value))
        {
            Add(path, $"is \"{value}\"; known: {string.Join(", ", known)}");
        }
    }

    public void Colour(string path, string? value)
    {
        // A colour left out is accepted; only text that doesn't parse is noted.
        if (value != null && !LevelColors.TryParse(value, out _))
        {
            Add(path, $"is \"{value}\", not a colour \"#RRGGBB\"");
        }
    }

    /// <summary>
    /// Invariant culture keeps the decimal point on every machine. Rounding to three decimals can
    /// hide a tiny excess: 10.0001 shows as 10.
    /// </summary>
    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}

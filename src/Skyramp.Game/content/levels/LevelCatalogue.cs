using Skyramp.Game.Missions;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// The level files of one folder in name order, each read and checked: one slot per file, so a file
/// that fails keeps its index (and the saved keys by index stay put), is not playable, and has its
/// problems in the log.
/// </summary>
public sealed class LevelCatalogue
{
    private readonly List<ValidLevel?> _levels;

    private LevelCatalogue(List<LevelSlot> slots, List<ValidLevel?> levels, List<LevelProblem> problems)
    {
        Slots = slots;
        _levels = levels;
        Problems = problems;
    }

    /// <summary>Where the GT level files are copied next to the game.</summary>
    public static string GtDirectory => Path.Combine(AppContext.BaseDirectory, "levels", "gt");

    /// <summary>Where the free-mode ramp level files are copied next to the game.</summary>
    public static string FreeDirectory => Path.Combine(AppContext.BaseDirectory, "levels", "free");

    public IReadOnlyList<LevelSlot> Slots { get; }

    public IReadOnlyList<LevelProblem> Problems { get; }

    public static LevelCatalogue Load(string directory)
    {
        var (slots, levels, problems) = (new List<LevelSlot>(), new List<ValidLevel?>(), new List<LevelProblem>());
        if (!Directory.Exists(directory))
        {
            Log.Error($"No level folder at '{directory}': no levels to play.");
            return new LevelCatalogue(slots, levels, problems);
        }

        var files = Directory.GetFiles(directory, "*.json").OrderBy(Path.GetFileName, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var (level, found) = ValidLevel.Load(file);
            foreach (var problem in found)
            {
                Log.Error($"Level {slots.Count} is locked: {problem}");
            }

            problems.AddRange(found);
            slots.Add(new LevelSlot(slots.Count, level?.Level.Title ?? Path.GetFileNameWithoutExtension(file), level != null));
            levels.Add(level);
        }

        return new LevelCatalogue(slots, levels, problems);
    }

    /// <summary>The checked level in slot <paramref name="index"/>; null for a slot that failed or is not on the list.</summary>
    public ValidLevel? Level(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;
}

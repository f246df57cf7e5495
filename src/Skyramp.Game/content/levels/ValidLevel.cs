namespace Skyramp.Game.Content.Levels;

/// <summary>A level file that passed the validator: only these are ever built, so no level is half-built.</summary>
public sealed class ValidLevel
{
    private ValidLevel(string file, LevelFile level)
    {
        File = file;
        Level = level;
    }

    public string File { get; }

    public LevelFile Level { get; }

    /// <summary>The file read and checked: the level when it passed, else every problem found.</summary>
    public static (ValidLevel? Level, IReadOnlyList<LevelProblem> Problems) Load(string path) =>
        Check(Path.GetFileName(path), LevelReader.ReadFile(path));

    public static (ValidLevel? Level, IReadOnlyList<LevelProblem> Problems) FromJson(string file, string json) =>
        Check(file, LevelReader.Parse(file, json));

    private static (ValidLevel? Level, IReadOnlyList<LevelProblem> Problems) Check(string file, (LevelFile? Level, LevelProblem? Problem) read)
    {
        if (read.Level is not { } level)
        {
            return (null, new[] { read.Problem! });
        }

        var problems = LevelValidator.Check(file, level);
        return problems.Count == 0 ? (new ValidLevel(file, level), problems) : (null, problems);
    }
}

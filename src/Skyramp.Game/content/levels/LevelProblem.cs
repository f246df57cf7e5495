namespace Skyramp.Game.Content.Levels;

/// <summary>What is wrong with a level file, where: the file's name and the JSON path, e.g. <c>$.checkpoints[2].spawn</c>.</summary>
public sealed record LevelProblem(string File, string Path, string Message)
{
    public override string ToString() => $"{File}: {Path}: {Message}";
}

/*
 * Walks up from the test's output folder to the one holding Skyramp.sln, then checks that
 * levels.md quotes the schema file character for character, so a change to either needs the other.
 */
namespace Skyramp.Tests.Levels;

public class LevelDocsTests
{
    [Fact]
    public void TheDocumentedSchemaIsTheSchemaFile()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Skyramp.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        var schema = File.ReadAllText(Path.Combine(root!.FullName, "assets", "levels", "level.schema.json"));
        var docs = File.ReadAllText(Path.Combine(root.FullName, "docs", "levels.md"));
        // The closing fence follows the schema text directly, so the file's own last newline puts
        // it on its own line.
        Assert.Contains($"```json\n{schema}```", docs, StringComparison.Ordinal);
    }
}

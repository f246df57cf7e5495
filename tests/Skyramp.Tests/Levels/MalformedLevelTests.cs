/*
 * Takes the first GT level as a known good file, damages it in one named way, and checks what
 * ValidLevel and LevelCatalogue report. Good parses a fresh copy for each use, and Write applies
 * the damage picked by the fault's name and saves the result in a temporary folder. The theory
 * feeds its table of faults through Write and ValidLevel.Load; other tests edit the JSON directly
 * or load a whole folder as a catalogue. The damage relies on the shape of that first level, such
 * as its having at least 31 racing line points, so replacing it can break cases here.
 */
using System.Text.Json.Nodes;
using Skyramp.Game.Content.Levels;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Levels;

/// <summary>
/// A good level file spoilt one way at a time: each gives the validator's message naming the file,
/// the JSON path and what is wrong, and none throws or yields a level to build.
/// </summary>
[Collection(SharedState.Name)]
public sealed class MalformedLevelTests : IDisposable
{
    private const string BrokenName = "gt03-broken.json";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, which Dispose
    /// deletes with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyramp-levels-").FullName;

    /// <summary>
    /// Fault name, JSON path and part of the message. The name is also the case label in Write, so
    /// the two must match exactly: an unmatched name writes the good level unchanged, and the
    /// theory then fails because a level is returned.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "bad JSON", "$.roads[0]", "bad JSON at line" },
        { "a number written as a word", "$.roads[0].width", "bad JSON at line 1: The JSON value could not be converted" },
        { "a checkpoint without a spawn", "$.checkpoints[2].spawn", "is missing" },
        { "an unknown piece type", "$.pieces[0].type", "\"catapult\"; known: ramp" },
        { "a number out of range", "$.roads[0].width", "is 500, out of the range 6..30" },
        { "a ramp too steep", "$.pieces[0].size", "out of the range 3..25°" },
        { "a point with two numbers", "$.pickups[0].at", "has 2 numbers" },
        { "a misspelt field", "$.checkpoints[1].cions", "bad JSON" },
        { "a racing line that leaves the road", "$.racingLine[30]", "off every road and ramp by more than 2 m" },
        { "a spawn off the road", "$.checkpoints[1].spawn.at", "is not on a road" },
        { "a spawn facing across the road", "$.checkpoints[1].spawn.yaw", "off the road's direction" },
        { "checkpoints out of order", "$.checkpoints[2].trigger", "checkpoints out of order" },
        { "a pick-up out in the sky", "$.pickups[0].at", "is not over a road or ramp" },
        { "a start line behind the start", "$.startLine", "comes before the first checkpoint's spawn" },
        { "a 20 MB file", "$", "more than the 2048 KB a level may have" },
        { "a speed mark off the racing line", "$.speedMarks[0].at", "m from the racing line, more than 10 m" },
        { "a speed mark too slow to drive", "$.speedMarks[0].maxSpeed", "is 2, out of the range 10..400" },
        { "no autopilot time limit", "$.autopilotSeconds", "is missing" },
        { "a parked car that is not in the car list", "$.parkedCars[0].car", "is 14, out of the range 0..13" },
        { "parked cars but nowhere to start on foot", "$.characterSpawn", "is missing" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachFaultIsNamedWithTheFileAndTheJsonPath(string fault, string path, string message)
    {
        var file = Path.Combine(_folder, BrokenName);
        Write(file, fault);

        var (level, problems) = ValidLevel.Load(file);

        Assert.Null(level);
        // Exactly one problem must carry this path, but problems at other paths are allowed, since
        // one fault can upset more than one rule.
        var problem = Assert.Single(problems, p => p.Path == path);
        Assert.Equal(BrokenName, problem.File);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        Assert.StartsWith($"{BrokenName}: {path}: ", problem.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryProblemOfAFileIsListedNotOnlyTheFirst()
    {
        var level = Good();
        level["title"] = "";
        level["checkpoints"]![1]!.AsObject().Remove("trigger");
        level["pieces"]![1]!["type"] = "trampoline";
        level["sky"]!["horizon"] = "blue";

        var (_, problems) = ValidLevel.FromJson(BrokenName, level.ToJsonString());

        // The expected order is the validator's reporting order, not the order of the edits above:
        // the sky comes before the pieces and the pieces before the checkpoints.
        Assert.Equal(new[] { "$.title", "$.sky.horizon", "$.pieces[1].type", "$.checkpoints[1].trigger" }, problems.Select(p => p.Path));
    }

    [Fact]
    public void TheCatalogueKeepsABadFilesSlotLockedAndLogsWhy()
    {
        var gt = LevelRig.GtFiles.ToList();
        // The prefixes gt00, gt01 and gt02 fix the name order, which puts the bad file in the
        // middle slot.
        File.Copy(Path.Combine(LevelCatalogue.GtDirectory, gt[0]), Path.Combine(_folder, "gt00-a.json"));
        Write(Path.Combine(_folder, "gt01-b.json"), "a checkpoint without a spawn");
        File.Copy(Path.Combine(LevelCatalogue.GtDirectory, gt[1]), Path.Combine(_folder, "gt02-c.json"));
        using var log = Log.Capture();

        var catalogue = LevelCatalogue.Load(_folder);

        // The bad file still takes up slot 1, so the good one after it stays at 2 instead of
        // moving down.
        Assert.Equal(new[] { (0, true), (1, false), (2, true) }, catalogue.Slots.Select(s => (s.Index, s.Playable)));
        // With no usable level to read a title from, the slot shows the file name without its
        // extension.
        Assert.Equal("gt01-b", catalogue.Slots[1].Title);
        Assert.Null(catalogue.Level(1));
        Assert.Equal("gt02-c.json", catalogue.Level(2)!.File);
        // Indexes past either end give null, the same answer as a locked slot, rather than
        // throwing.
        Assert.Null(catalogue.Level(3));
        Assert.Null(catalogue.Level(-1));
        Assert.Contains(log.Messages, m => m.Contains("Level 1 is locked: gt01-b.json: $.checkpoints[2].spawn: is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFolderGivesNoSlotsAndALogLine()
    {
        using var log = Log.Capture();

        var catalogue = LevelCatalogue.Load(Path.Combine(_folder, "nowhere"));

        Assert.Empty(catalogue.Slots);
        Assert.Contains(log.Messages, m => m.Contains("No level folder", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Parsed anew on every call, so one test's edits cannot reach another.
    /// </summary>
    private static JsonNode Good() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(LevelCatalogue.GtDirectory, LevelRig.GtFiles.First())))!;

    private static void Write(string file, string fault)
    {
        var level = Good();
        switch (fault)
        {
            case "bad JSON":
                // Two numbers with no comma between them, some lines into the file.
                var text = level.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
                // The count of 1 spoils only the first match, which has to be the first road's
                // width for the expected path to hold. The pattern also needs the single space
                // after the colon that indented output writes.
                File.WriteAllText(file, new System.Text.RegularExpressions.Regex("\"width\": 16").Replace(text, "\"width\": 16 17", 1));
                return;
            case "a number written as a word":
                level["roads"]![0]!["width"] = "wide";
                break;
            case "a 20 MB file":
                using (var stream = File.Create(file))
                {
                    // Sets the length without writing any JSON. At 20480 KB it is ten times the
                    // 2048 KB limit, and the expected message is about size, not syntax. The case
                    // returns so that the save at the end does not overwrite it.
                    stream.SetLength(20L * 1024 * 1024);
                }

                return;
            case "a checkpoint without a spawn":
                level["checkpoints"]![2]!.AsObject().Remove("spawn");
                break;
            case "an unknown piece type":
                level["pieces"]![0]!["type"] = "catapult";
                break;
            case "a number out of range":
                level["roads"]![0]!["width"] = 500;
                break;
            case "a ramp too steep":
                // The middle number is the height. A 10 m rise stays within 25 degrees only on a
                // ramp longer than about 21.4 m, so the first piece must be a shorter ramp.
                level["pieces"]![0]!["size"]![1] = 10;
                break;
            case "a point with two numbers":
                level["pickups"]![0]!["at"] = new JsonArray(1, 2);
                break;
            case "a misspelt field":
                // An unknown field is an error, not ignored, so a typing slip in a level file
                // comes to light.
                level["checkpoints"]![1]!["cions"] = 5;
                break;
            case "a racing line that leaves the road":
                level["racingLine"]![30]![0] = level["racingLine"]![30]![0]!.GetValue<float>() + 40f;
                break;
            case "a spawn off the road":
                var spawn = level["checkpoints"]![1]!["spawn"]!;
                // Moves the spawn 30 m to the right of its own heading, so it leaves the road
                // whichever way that runs. Roads are at most 30 m wide, which puts the edge no
                // more than 15 m from the centre. Height is left alone.
                var aside = Headings.RightOf(Headings.Forward(spawn["yaw"]!.GetValue<float>())) * 30f;
                spawn["at"]![0] = spawn["at"]![0]!.GetValue<float>() + aside.X;
                spawn["at"]![2] = spawn["at"]![2]!.GetValue<float>() + aside.Z;
                break;
            case "a spawn facing across the road":
                level["checkpoints"]![1]!["spawn"]!["yaw"] = level["checkpoints"]![1]!["spawn"]!["yaw"]!.GetValue<float>() + 90f;
                break;
            case "a pick-up out in the sky":
                level["pickups"]![0]!["at"]![1] = level["pickups"]![0]!["at"]![1]!.GetValue<float>() + 50f;
                break;
            case "a start line behind the start":
                // Works on z alone, because the first level's opening straight runs along +Z: 5 m
                // less is behind the spawn.
                level["startLine"]!["center"]![2] = level["checkpoints"]![0]!["spawn"]!["at"]![2]!.GetValue<float>() - 5f;
                break;
            case "a speed mark off the racing line":
                // Lifts the mark straight up, so the distance to the racing line has to take
                // height into account to pass the 10 m limit.
                level["speedMarks"]![0]!["at"]![1] = level["speedMarks"]![0]!["at"]![1]!.GetValue<float>() + 40f;
                break;
            case "a speed mark too slow to drive":
                level["speedMarks"]![0]!["maxSpeed"] = 2;
                break;
            case "no autopilot time limit":
                level.AsObject().Remove("autopilotSeconds");
                break;
            case "a parked car that is not in the car list":
                // Cars are numbered 0 to 13, so 14 is the first number past the end.
                level["parkedCars"] = Parked(14);
                // Parked cars require a character spawn, so one is supplied to leave the car
                // number as the fault under test.
                level["characterSpawn"] = level["checkpoints"]![0]!["spawn"]!.DeepClone();
                break;
            case "parked cars but nowhere to start on foot":
                level["parkedCars"] = Parked(2);
                break;
            case "checkpoints out of order":
                var checkpoints = level["checkpoints"]!.AsArray();
                // A JsonNode can have only one parent, and assigning one that is still attached
                // throws, so the swap works on clones.
                var second = checkpoints[1]!.DeepClone();
                checkpoints[1] = checkpoints[2]!.DeepClone();
                checkpoints[2] = second;
                break;
        }

        File.WriteAllText(file, level.ToJsonString());

        // Builds a list of one car at the first checkpoint's spawn. The position is cloned because
        // it still belongs to that checkpoint.
        JsonArray Parked(int car) => new(new JsonObject { ["at"] = level["checkpoints"]![0]!["spawn"]!["at"]!.DeepClone(), ["yaw"] = 0, ["car"] = car });
    }
}
